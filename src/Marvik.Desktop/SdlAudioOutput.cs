using System.Diagnostics.CodeAnalysis;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using SDL;
using static SDL.SDL3;

namespace Marvik.Desktop;

/// <summary>Plays the world's mix on the default sound device, in stereo at 48 kHz, from the device's own thread.</summary>
/// <param name="display">
/// Done once the window has started the display's library, which must be first and on the main thread: a scene that
/// plays a sound as it wakes, loaded while the window is made, waits for it. It always ends, failed where there is no window.
/// </param>
sealed unsafe class SdlAudioOutput(Task display) : IAudioOutput, IDisposable
{
    const int Channels = 2;
    const int Frequency = 48_000;

    readonly float[] buffer = new float[4096 * Channels];
    GCHandle self;
    SDL_AudioStream* stream;
    volatile AudioMixer? mixer;

    public bool TryStart(AudioMixer mixer, [NotNullWhen(false)] out string? problem)
    {
        problem = null;
        this.mixer = mixer;
        if (stream is not null)
            return true;

        Task.WaitAny(display);
        if (!display.IsCompletedSuccessfully)
        {
            problem = "there is no window";
            return false;
        }

        if (!SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO))
        {
            problem = SDL_GetError() ?? "the system gives no reason";
            return false;
        }

        var spec = new SDL_AudioSpec { format = SDL_AudioFormat.SDL_AUDIO_F32LE, channels = Channels, freq = Frequency };
        self = GCHandle.Alloc(this);
        stream = SDL_OpenAudioDeviceStream(SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, &spec, &Feed, GCHandle.ToIntPtr(self));
        if (stream is null)
        {
            problem = SDL_GetError() ?? "the system gives no reason";
            self.Free();
            return false;
        }

        SDL_ResumeAudioStreamDevice(stream);
        return true;
    }

    public void Dispose()
    {
        if (stream is null)
            return;

        SDL_DestroyAudioStream(stream);
        stream = null;
        self.Free();
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static void Feed(IntPtr user, SDL_AudioStream* stream, int wanted, int total)
    {
        // An exception must not cross into the device's thread; a fault only costs this stretch of sound.
        try
        {
            ((SdlAudioOutput)GCHandle.FromIntPtr(user).Target!).Write(stream, wanted);
        }
        catch (Exception)
        {
        }
    }

    void Write(SDL_AudioStream* target, int bytes)
    {
        while (bytes >= sizeof(float) * Channels)
        {
            var floats = Math.Min(bytes / sizeof(float), buffer.Length) / Channels * Channels;
            var part = buffer.AsSpan(0, floats);
            if (mixer is { } current)
                current.Mix(part, Channels, Frequency);
            else
                part.Clear();

            fixed (float* samples = buffer)
                SDL_PutAudioStreamData(target, (IntPtr)samples, floats * sizeof(float));

            bytes -= floats * sizeof(float);
        }
    }
}

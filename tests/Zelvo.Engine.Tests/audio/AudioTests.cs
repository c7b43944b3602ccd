/*
 * Checks how audio sources, the listener and the mixer behave, and how WAV bytes become clips.
 * xUnit builds a new instance for each test, so the constructor sets up a fresh world with a
 * recording output and one listener, and Dispose tears it down. Tests make sources with Source,
 * move time with the world's Wait or Step, and hear the result by calling Pull on the output,
 * which runs the mixer on demand. The WAV tests use only bytes built in memory.
 */
using System.Diagnostics.CodeAnalysis;

namespace Zelvo.Engine.Tests;

public sealed class AudioTests : IDisposable
{
    const int Rate = 8000;

    readonly TestWorld app = new();
    readonly Recorder output = new();
    /// <summary>
    /// One second of a constant 0.5 in mono, so an expected sample is just 0.5 times the volumes,
    /// wherever in the clip it is read.
    /// </summary>
    readonly AudioClip tone = new("Tone", [.. Enumerable.Repeat(0.5f, Rate)], 1, Rate);

    public AudioTests()
    {
        app.Platform.Provide<IAudioOutput>(output);
        new SceneObject("Ear").Add<AudioListener>();
    }

    public void Dispose() => app.Dispose();

    /// <summary>Takes the place of a sound device: the test pulls the mix.</summary>
    sealed class Recorder(string? problem = null) : IAudioOutput
    {
        /// <summary>
        /// Null until TryStart hands over a mixer; until then Pull returns zeros.
        /// </summary>
        AudioMixer? mixer;

        public int Starts { get; private set; }

        /// <summary>
        /// Keeps the mixer even when it reports a problem; a null problem means success.
        /// </summary>
        public bool TryStart(AudioMixer mixer, [NotNullWhen(false)] out string? reason)
        {
            (this.mixer, reason) = (mixer, problem);
            Starts++;
            return problem is null;
        }

        /// <summary>Stereo frames at the clip's rate.</summary>
        public float[] Pull(int frames)
        {
            // Two samples per frame, left then right, so index 0 is the left channel of the first
            // frame.
            var samples = new float[frames * 2];
            mixer?.Mix(samples, 2, Rate);
            return samples;
        }
    }

    AudioSource Source(Action<AudioSource>? set = null, string name = "Fire")
    {
        var source = new AudioSource { Clip = tone, PlayOnAwake = false };
        // Runs before the source joins its object, because PlayOnAwake is acted on as soon as it
        // is added.
        set?.Invoke(source);
        return new SceneObject(name).Add(source);
    }

    [Fact]
    public void A_playing_source_is_mixed_at_its_volume_and_stopping_silences_it()
    {
        var source = Source(each => each.Volume = 0.5f);
        source.Play();

        Assert.All(output.Pull(100), sample => Assert.Equal(0.25f, sample, 1e-4f));
        source.Stop();
        Assert.All(output.Pull(100), sample => Assert.Equal(0, sample));
    }

    [Fact]
    public void Sources_add_up_and_the_sum_is_clamped()
    {
        Source().Play();
        Source(each => each.Volume = 0.25f, "Second").Play();
        // 0.5 from the first source plus 0.5 * 0.25 from the second.
        Assert.Equal(0.625f, output.Pull(1)[0], 1e-4f);

        Source(name: "Third").Play();
        // The third source brings the sum to 1.125, which is cut to 1.
        Assert.Equal(1, output.Pull(1)[0]);
    }

    [Fact]
    public void Under_a_stepped_clock_a_clip_ends_after_its_length_unless_it_loops()
    {
        var once = Source();
        var looping = Source(each => each.Loop = true, "Loop");
        once.Play();
        looping.Play();

        // Nothing pulls the mix here, so the playing time must advance with the world's clock
        // alone.
        app.Wait(0.9f);
        Assert.True(once.IsPlaying);
        app.Wait(0.2f);
        Assert.Equal((false, true), (once.IsPlaying, looping.IsPlaying));
        // 1.1 seconds into a one-second clip, the loop has wrapped to about 0.1.
        Assert.InRange(looping.Time, 0.05f, 0.2f);
    }

    [Fact]
    public void Enabling_plays_a_source_that_plays_on_awake_and_disabling_stops_it()
    {
        var source = Source(each => each.PlayOnAwake = true);
        Assert.True(source.IsPlaying);

        source.Enabled = false;
        Assert.False(source.IsPlaying);
        Assert.All(output.Pull(10), sample => Assert.Equal(0, sample));

        source.Enabled = true;
        Assert.True(source.IsPlaying);
    }

    [Fact]
    public void A_paused_source_is_silent_and_goes_on_where_it_was()
    {
        var source = Source();
        source.Play();
        app.Wait(0.5f);

        source.Pause();
        var at = source.Time;
        app.Wait(0.5f);
        // The time must match exactly, although half a second has passed since the pause.
        Assert.Equal((false, at), (source.IsPlaying, source.Time));
        Assert.All(output.Pull(10), sample => Assert.Equal(0, sample));

        source.UnPause();
        Assert.True(source.IsPlaying);
        Assert.NotEqual(0, output.Pull(1)[0]);
    }

    [Fact]
    public void Without_an_enabled_listener_nothing_is_heard_and_a_spatial_sound_pans_to_its_side()
    {
        var left = Source(each => each.SpatialBlend = 1);
        left.Transform.Position = new(-1, 0, 0);
        left.Play();
        app.Step();

        var frame = output.Pull(1);
        // One unit to the left of the listener, a fully spatial sound leaves the right channel at
        // zero.
        Assert.True(frame[0] > 0 && frame[1] == 0, $"{frame[0]} {frame[1]}");

        AudioListener.Current!.Enabled = false;
        app.Step();
        Assert.Equal([0f, 0f], output.Pull(1));
    }

    [Fact]
    public void Without_a_sound_device_one_line_says_so_and_sources_still_play()
    {
        using var silent = new TestWorld();
        var recorder = new Recorder("no device here");
        silent.Platform.Provide<IAudioOutput>(recorder);
        var first = new SceneObject("One").Add(new AudioSource { Clip = tone });
        new SceneObject("Two").Add(new AudioSource { Clip = tone });

        silent.Step();

        Assert.True(first.IsPlaying);
        // Two sources play, yet the failed output is tried once and its reason logged once.
        Assert.Equal(1, recorder.Starts);
        Assert.Single(silent.Log.Lines, line => line.Message.Contains("no device here", StringComparison.Ordinal));
    }

    [Fact]
    public void A_wav_file_decodes_to_samples_of_its_channels_and_rate()
    {
        var clip = AudioClip.FromWav("Crackle", Wav.Pcm16(2, 22050, 16384, -16384, 0, 32767));

        Assert.Equal((2, 22050, 2), (clip.Channels, clip.Frequency, clip.Frames));
        // 16-bit samples are divided by 32768, so 16384 gives 0.5 and the largest value stays just
        // below 1.
        Assert.Equal([0.5f, -0.5f, 0f, 32767 / 32768f], clip.Samples);
        // 8-bit samples are unsigned around 128: 128 gives 0 and 0 gives -1.
        Assert.Equal([0f, -1f], AudioClip.FromWav("Eight", Wav.File(1, 1, 8000, 8, [128, 0])).Samples);
    }

    /// <summary>
    /// Each row breaks one thing. "cut short" keeps 46 of 50 bytes, so the header promises six data
    /// bytes and two remain; "no data" ends just before the data chunk's header.
    /// </summary>
    public static TheoryData<string, byte[]> BrokenWavs => new()
    {
        { "no RIFF", [.. "RIFX"u8, .. new byte[40]] },
        { "cut short", Wav.Pcm16(1, 8000, 1, 2, 3)[..46] },
        { "no channels", Wav.File(1, 0, 8000, 16, [0, 0]) },
        { "an odd sample width", Wav.File(1, 1, 8000, 12, [0, 0]) },
        { "a compressed format", Wav.File(2, 1, 8000, 4, [0, 0]) },
        { "no data", Wav.Pcm16(1, 8000)[..36] },
    };

    /// <summary>
    /// IsType wants this exact exception type, and fails too when nothing is thrown, since
    /// Record.Exception then returns null.
    /// </summary>
    [Theory]
    [MemberData(nameof(BrokenWavs))]
    public void A_broken_wav_file_is_refused(string kind, byte[] file) =>
        Assert.IsType<InvalidDataException>(Record.Exception(() => AudioClip.FromWav(kind, file)));
}

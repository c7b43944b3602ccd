using System.Buffers.Binary;

namespace Marvik.ContentBuilder.Audio;

/// <summary>
/// A crackling fire as a seamless loop: a soft roar of low-passed noise that breathes, sharp crackles that die away in a few
/// milliseconds, and now and then a deeper pop. The end is faded into the start, so the loop has no seam. Mono, 16 bit.
/// </summary>
public static class FireSound
{
    public const int Frequency = 22_050;

    /// <summary>The same seed gives the same sound; <paramref name="depth"/> above 1 lowers the roar for a larger fire.</summary>
    public static float[] Samples(int seed, float seconds = 4, float depth = 1)
    {
        var random = new Random(seed);
        var length = (int)(seconds * Frequency);
        var fade = Frequency / 4;
        var sound = new float[length + fade];
        Roar(sound, random, depth);
        var crackles = (int)(seconds * 9);
        for (var i = 0; i < crackles; i++)
            Crackle(sound, random, random.Next(sound.Length), 0.25f + 0.6f * random.NextSingle() * random.NextSingle(), 0.002f + 0.01f * random.NextSingle());

        for (var i = 0; i < seconds * 1.2f; i++)
            Crackle(sound, random, random.Next(sound.Length), 0.5f + 0.3f * random.NextSingle(), 0.03f + 0.03f * random.NextSingle(), pop: true);

        return Looped(sound, length, fade);
    }

    /// <summary>A whole WAV file of the samples.</summary>
    public static byte[] Wav(float[] samples)
    {
        var data = samples.Length * 2;
        var file = new byte[44 + data];
        var span = file.AsSpan();
        "RIFF"u8.CopyTo(span);
        BinaryPrimitives.WriteInt32LittleEndian(span[4..], 36 + data);
        "WAVEfmt "u8.CopyTo(span[8..]);
        BinaryPrimitives.WriteInt32LittleEndian(span[16..], 16);
        BinaryPrimitives.WriteInt16LittleEndian(span[20..], 1);
        BinaryPrimitives.WriteInt16LittleEndian(span[22..], 1);
        BinaryPrimitives.WriteInt32LittleEndian(span[24..], Frequency);
        BinaryPrimitives.WriteInt32LittleEndian(span[28..], Frequency * 2);
        BinaryPrimitives.WriteInt16LittleEndian(span[32..], 2);
        BinaryPrimitives.WriteInt16LittleEndian(span[34..], 16);
        "data"u8.CopyTo(span[36..]);
        BinaryPrimitives.WriteInt32LittleEndian(span[40..], data);
        for (var i = 0; i < samples.Length; i++)
            BinaryPrimitives.WriteInt16LittleEndian(span[(44 + 2 * i)..], (short)MathF.Round(Math.Clamp(samples[i], -1, 1) * short.MaxValue));

        return file;
    }

    /// <summary>Noise through two low-pass stages, its loudness drifting slowly like a draught through the fire.</summary>
    static void Roar(float[] sound, Random random, float depth)
    {
        var (first, second, drift, target) = (0f, 0f, 0.5f, 0.5f);
        var cut = 0.06f / depth;
        for (var i = 0; i < sound.Length; i++)
        {
            if (i % (Frequency / 8) == 0)
                target = 0.3f + 0.7f * random.NextSingle();

            drift += (target - drift) * 0.0004f;
            first += (random.NextSingle() * 2 - 1 - first) * cut;
            second += (first - second) * cut;
            sound[i] += second * 0.9f * drift;
        }
    }

    /// <summary>A burst of high-passed noise (or, for a pop, a low thud) that falls away exponentially.</summary>
    static void Crackle(float[] sound, Random random, int start, float loudness, float decaySeconds, bool pop = false)
    {
        var (previous, low) = (0f, 0f);
        var span = (int)(decaySeconds * 6 * Frequency);
        for (var k = 0; k < span && start + k < sound.Length; k++)
        {
            var envelope = MathF.Exp(-k / (decaySeconds * Frequency));
            var noise = random.NextSingle() * 2 - 1;
            low += (noise - low) * 0.15f;
            var sample = pop ? low * 2.2f : noise - previous;
            previous = noise;
            sound[start + k] += sample * envelope * loudness * 0.5f;
        }
    }

    /// <summary>Folds the tail beyond <paramref name="length"/> back over the start with an equal-power fade, and levels the whole.</summary>
    static float[] Looped(float[] sound, int length, int fade)
    {
        var loop = sound[..length];
        for (var i = 0; i < fade; i++)
        {
            var t = (float)i / fade;
            loop[i] = loop[i] * MathF.Sin(t * MathF.PI / 2) + sound[length + i] * MathF.Cos(t * MathF.PI / 2);
        }

        var peak = loop.Max(MathF.Abs);
        var gain = peak > 0 ? 0.8f / peak : 1;
        for (var i = 0; i < loop.Length; i++)
            loop[i] *= gain;

        return loop;
    }
}

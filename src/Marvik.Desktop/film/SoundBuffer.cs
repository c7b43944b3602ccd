/*
 * Holds samples in a ring of fixed size, where start and count mark the filled part. Write copies
 * in what fits and waits for room, while Read takes what is there without waiting for more and
 * signals that room was made.
 */
namespace Marvik.Desktop;

/// <summary>Sound samples between ffmpeg's reader and the sound device's thread; a full buffer holds the reader back.</summary>
sealed class SoundBuffer(int capacity)
{
    readonly float[] samples = new float[capacity];
    readonly SemaphoreSlim drained = new(0);
    readonly Lock gate = new();
    byte[] partial = [];
    int start;
    int count;

    /// <summary>Takes raw 32-bit float samples; a sample split between two writes is joined.</summary>
    public async Task Write(ReadOnlyMemory<byte> bytes, CancellationToken token)
    {
        var joined = partial.Length == 0 ? bytes : new ReadOnlyMemory<byte>([.. partial, .. bytes.Span]);
        // Of 10 joined bytes, 8 make two samples and the last 2 stay in partial for the next
        // write.
        var whole = joined.Length / sizeof(float) * sizeof(float);
        partial = joined[whole..].ToArray();
        var floats = new float[whole / sizeof(float)];
        Buffer.BlockCopy(joined[..whole].ToArray(), 0, floats, 0, whole);
        for (var offset = 0; offset < floats.Length;)
        {
            var put = Put(floats.AsSpan(offset));
            offset += put;
            // The wait also ends after 50 ms, so that room made by Clear, which gives no signal,
            // is noticed.
            if (put == 0)
                await drained.WaitAsync(TimeSpan.FromMilliseconds(50), token);
        }
    }

    /// <summary>
    /// Returns how many samples were copied; the rest of the output is left untouched.
    /// </summary>
    public int Read(Span<float> output)
    {
        lock (gate)
        {
            var taken = Math.Min(output.Length, count);
            for (var i = 0; i < taken; i++)
                output[i] = samples[(start + i) % samples.Length];

            (start, count) = ((start + taken) % samples.Length, count - taken);
            if (taken > 0 && drained.CurrentCount == 0)
                drained.Release();

            return taken;
        }
    }

    public void Clear()
    {
        lock (gate)
            (start, count, partial) = (0, 0, []);
    }

    int Put(ReadOnlySpan<float> values)
    {
        lock (gate)
        {
            // With 8 places, start 6 and count 1, the next value goes to index 7 and the one after
            // wraps to 0.
            var put = Math.Min(values.Length, samples.Length - count);
            for (var i = 0; i < put; i++)
                samples[(start + count + i) % samples.Length] = values[i];

            count += put;
            return put;
        }
    }
}

/*
 * Turns the bytes of a WAV file into an AudioClip. Read walks the chunks in file order, keeps the
 * fields of the format chunk and passes the first data chunk to Samples, which checks those fields
 * and scales the samples to floats. The format chunk must come before the data: without it the
 * channel count is still 0 and Samples throws.
 */
using System.Buffers.Binary;

namespace Zelvo.Engine;

static class WavReader
{
    const int PcmFormat = 1;
    const int FloatFormat = 3;
    const int ExtensibleFormat = 0xFFFE;
    const int MostChannels = 8;
    const int HighestFrequency = 384_000;

    public static AudioClip Read(string name, ReadOnlySpan<byte> file)
    {
        if (file.Length < 12 || !file[..4].SequenceEqual("RIFF"u8) || !file[8..12].SequenceEqual("WAVE"u8))
            throw new InvalidDataException("The sound is no WAV file.");

        var (format, channels, frequency, bits) = (0, 0, 0, 0);
        for (var at = 12; at + 8 <= file.Length;)
        {
            var id = file.Slice(at, 4);
            var size = BinaryPrimitives.ReadUInt32LittleEndian(file[(at + 4)..]);
            var body = file[(at + 8)..];
            // Compared as unsigned before any cast, so past this point the size fits an int and
            // the slice stays in range.
            if (size > (uint)body.Length)
                throw new InvalidDataException("The WAV file is cut short.");

            body = body[..(int)size];
            if (id.SequenceEqual("fmt "u8) && body.Length >= 16)
            {
                format = BinaryPrimitives.ReadUInt16LittleEndian(body);
                channels = BinaryPrimitives.ReadUInt16LittleEndian(body[2..]);
                frequency = BinaryPrimitives.ReadInt32LittleEndian(body[4..]);
                bits = BinaryPrimitives.ReadUInt16LittleEndian(body[14..]);
                // The extensible header carries the real format code in the first two bytes of its
                // sub-format, at offset 24.
                if (format == ExtensibleFormat && body.Length >= 26)
                    format = BinaryPrimitives.ReadUInt16LittleEndian(body[24..]);
            }
            else if (id.SequenceEqual("data"u8))
            {
                return new(name, Samples(body, format, channels, frequency, bits), channels, frequency);
            }

            // Chunks are padded to an even length: a body of 5 bytes moves on by 8 + 5 + 1 = 14.
            at += 8 + (int)size + (int)(size & 1);
        }

        throw new InvalidDataException("The WAV file holds no sound.");
    }

    static float[] Samples(ReadOnlySpan<byte> data, int format, int channels, int frequency, int bits)
    {
        if (channels is < 1 or > MostChannels || frequency is < 1 or > HighestFrequency)
            throw new InvalidDataException($"A WAV file of {channels} channels at {frequency} Hz cannot be played.");

        var width = bits / 8;
        // The remainder test rejects sizes such as 12 bits, which the division would pass off as
        // width 1.
        if (!(format == PcmFormat && width is 1 or 2 or 3 or 4 || format == FloatFormat && width == 4) || bits % 8 != 0)
            throw new InvalidDataException($"WAV samples of format {format} with {bits} bits cannot be read.");

        // Drops a trailing partial frame, which the AudioClip constructor would refuse: 11 bytes
        // of 16-bit stereo give 5 samples, cut to 4.
        var count = data.Length / width / channels * channels;
        var samples = new float[count];
        for (var i = 0; i < count; i++)
        {
            var sample = data.Slice(i * width, width);
            // Eight-bit samples are unsigned with silence at 128; for 24 bits the sbyte cast
            // carries the sign, so bytes 0, 0, 0x80 give -1.
            samples[i] = format == FloatFormat ? BinaryPrimitives.ReadSingleLittleEndian(sample) : width switch
            {
                1 => (sample[0] - 128) / 128f,
                2 => BinaryPrimitives.ReadInt16LittleEndian(sample) / 32768f,
                3 => (sample[0] | sample[1] << 8 | (sbyte)sample[2] << 16) / 8388608f,
                _ => BinaryPrimitives.ReadInt32LittleEndian(sample) / 2147483648f,
            };
        }

        return samples;
    }
}

/*
 * Builds small WAV files in memory for the decoder tests. Pcm16 turns samples into bytes and
 * passes them to File, which writes a 44-byte header and then the data.
 */
using System.Buffers.Binary;

namespace Zelvo.Engine.Tests;

static class Wav
{
    /// <summary>A WAV file of 16-bit samples, the channels of each frame side by side.</summary>
    public static byte[] Pcm16(int channels, int frequency, params short[] samples) =>
        File(1, channels, frequency, 16, [.. samples.SelectMany(sample => BitConverter.GetBytes(sample))]);

    /// <summary>
    /// Writes its arguments unchecked, so tests can describe formats that a decoder must refuse.
    /// </summary>
    public static byte[] File(int format, int channels, int frequency, int bits, byte[] data)
    {
        // 12 bytes of RIFF header, 24 of format chunk and 8 of data chunk header.
        var file = new byte[44 + data.Length];
        "RIFF"u8.CopyTo(file);
        // The size counts what follows this field, so the first 8 bytes are left out.
        BinaryPrimitives.WriteInt32LittleEndian(file.AsSpan(4), 36 + data.Length);
        "WAVEfmt "u8.CopyTo(file.AsSpan(8));
        BinaryPrimitives.WriteInt32LittleEndian(file.AsSpan(16), 16);
        BinaryPrimitives.WriteInt16LittleEndian(file.AsSpan(20), (short)format);
        BinaryPrimitives.WriteInt16LittleEndian(file.AsSpan(22), (short)channels);
        BinaryPrimitives.WriteInt32LittleEndian(file.AsSpan(24), frequency);
        BinaryPrimitives.WriteInt32LittleEndian(file.AsSpan(28), frequency * channels * bits / 8);
        // Bytes per frame: two 16-bit channels give 4.
        BinaryPrimitives.WriteInt16LittleEndian(file.AsSpan(32), (short)(channels * bits / 8));
        BinaryPrimitives.WriteInt16LittleEndian(file.AsSpan(34), (short)bits);
        "data"u8.CopyTo(file.AsSpan(36));
        BinaryPrimitives.WriteInt32LittleEndian(file.AsSpan(40), data.Length);
        data.CopyTo(file.AsSpan(44));
        return file;
    }
}

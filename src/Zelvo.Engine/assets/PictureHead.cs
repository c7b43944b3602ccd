using System.Buffers.Binary;

namespace Zelvo.Engine;

/// <summary>
/// The kind and size of a picture file as its head gives them, read before anything is decoded, so that the picture budget
/// holds whatever the kind: a decoder makes room for every pixel that the head claims before it reads one.
/// </summary>
static class PictureHead
{
    /// <summary>The kinds that the picture codec reads.</summary>
    public const string Kinds = "PNG, JPEG, WebP, GIF or BMP";

    /// <summary>Deflate packs no more than this many bytes into one, so a PNG holds at least its rows' bytes by this much.</summary>
    const long DeflateMost = 1032;

    /// <returns>The kind and size, or null when the file is none of <see cref="Kinds"/> or its head is cut short.</returns>
    public static (string Kind, int Width, int Height)? Read(ReadOnlySpan<byte> file)
    {
        if (file.Length >= 24 && file[..8].SequenceEqual((ReadOnlySpan<byte>)[0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A]))
            return ("PNG", Clamped(BinaryPrimitives.ReadUInt32BigEndian(file[16..])), Clamped(BinaryPrimitives.ReadUInt32BigEndian(file[20..])));

        if (file.Length >= 4 && file[0] == 0xFF && file[1] == 0xD8)
            return Jpeg(file);

        if (file.Length >= 30 && file[..4].SequenceEqual("RIFF"u8) && file[8..12].SequenceEqual("WEBP"u8))
            return WebP(file);

        if (file.Length >= 10 && (file[..6].SequenceEqual("GIF87a"u8) || file[..6].SequenceEqual("GIF89a"u8)))
            return ("GIF", BinaryPrimitives.ReadUInt16LittleEndian(file[6..]), BinaryPrimitives.ReadUInt16LittleEndian(file[8..]));

        if (file.Length >= 26 && file[..2].SequenceEqual("BM"u8))
            return ("BMP", Math.Abs(Math.Max(BinaryPrimitives.ReadInt32LittleEndian(file[18..]), -int.MaxValue)), Math.Abs(Math.Max(BinaryPrimitives.ReadInt32LittleEndian(file[22..]), -int.MaxValue)));

        return null;
    }

    /// <summary>Whether the file is too short for the pixels its head claims, as a PNG of a head alone is.</summary>
    public static bool TooShort((string Kind, int Width, int Height) head, int length) =>
        head.Kind == "PNG" && (long)head.Height * (1 + (head.Width + 7L) / 8) / DeflateMost > length;

    /// <summary>Walks the segments to the first frame head (SOF0 to SOF15 but for DHT, JPG and DAC).</summary>
    static (string, int, int)? Jpeg(ReadOnlySpan<byte> file)
    {
        for (var at = 2; at + 9 <= file.Length && file[at] == 0xFF;)
        {
            var marker = file[at + 1];
            if (marker is >= 0xC0 and <= 0xCF and not 0xC4 and not 0xC8 and not 0xCC)
                return ("JPEG", BinaryPrimitives.ReadUInt16BigEndian(file[(at + 7)..]), BinaryPrimitives.ReadUInt16BigEndian(file[(at + 5)..]));

            at += 2 + BinaryPrimitives.ReadUInt16BigEndian(file[(at + 2)..]);
        }

        return null;
    }

    /// <summary>The first chunk says: lossy (VP8), lossless (VP8L) or with a canvas of its own (VP8X).</summary>
    static (string, int, int)? WebP(ReadOnlySpan<byte> file)
    {
        var chunk = file[12..16];
        if (chunk.SequenceEqual("VP8 "u8))
            return ("WebP", BinaryPrimitives.ReadUInt16LittleEndian(file[26..]) & 0x3FFF, BinaryPrimitives.ReadUInt16LittleEndian(file[28..]) & 0x3FFF);

        if (chunk.SequenceEqual("VP8L"u8))
        {
            var bits = BinaryPrimitives.ReadUInt32LittleEndian(file[21..]);
            return ("WebP", (int)(bits & 0x3FFF) + 1, (int)((bits >> 14) & 0x3FFF) + 1);
        }

        if (chunk.SequenceEqual("VP8X"u8))
            return ("WebP", (file[24] | file[25] << 8 | file[26] << 16) + 1, (file[27] | file[28] << 8 | file[29] << 16) + 1);

        return null;
    }

    static int Clamped(uint value) => (int)Math.Min(value, int.MaxValue);
}

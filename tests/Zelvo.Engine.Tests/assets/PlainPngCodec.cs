/*
 * Turns a Texture into PNG bytes and back. Decode walks the chunks, joins the IDAT bodies because
 * one zlib stream may be split over several, and has Unfiltered restore the inflated rows.
 * EncodePng goes the other way with unfiltered rows, and Chunk frames each part with a length and
 * a checksum from crcTable. No picture data is kept between calls.
 */
using System.Buffers.Binary;
using System.IO.Compression;

namespace Zelvo.Engine.Tests;

/// <summary>
/// Writes and reads PNG files of 8-bit RGBA rows, enough for the bundles that these tests make, so that the engine's tests
/// need no drawing library. Like the shipped codec it refuses a picture whose longer side exceeds 8192 pixels.
/// </summary>
sealed class PlainPngCodec : IPictureCodec
{
    const int LongestSide = 8192;
    const int Channels = 4;

    static readonly byte[] signature = [137, 80, 78, 71, 13, 10, 26, 10];
    static readonly uint[] crcTable = [.. Enumerable.Range(0, 256).Select(n => CrcEntry((uint)n))];

    public Texture Decode(ReadOnlySpan<byte> file)
    {
        if (file.Length < signature.Length || !file[..signature.Length].SequenceEqual(signature))
            throw new InvalidDataException("The file is not a picture.");

        var (width, height, data) = (0, 0, new MemoryStream());
        // A chunk spends 12 bytes besides its body: length, kind and checksum at 4 each. The
        // stored length counts the body alone, hence the step of length + 12.
        for (var at = signature.Length; at + 12 <= file.Length;)
        {
            var length = BinaryPrimitives.ReadInt32BigEndian(file[at..]);
            var body = file.Slice(at + 8, length);
            switch (System.Text.Encoding.ASCII.GetString(file.Slice(at + 4, 4)))
            {
                case "IHDR" when body[8] != 8 || body[9] != 6 || body[12] != 0:
                    throw new InvalidDataException("Only 8-bit RGBA pictures without interlacing are read here.");
                case "IHDR":
                    (width, height) = (BinaryPrimitives.ReadInt32BigEndian(body), BinaryPrimitives.ReadInt32BigEndian(body[4..]));
                    // Checked before Unfiltered allocates; at the limit the pixels take 8192 *
                    // 8192 * 4 = 268,435,456 bytes, which still fits an int.
                    if (Math.Max(width, height) > LongestSide)
                        throw new InvalidDataException($"A picture of {width} x {height} pixels is too large.");

                    break;
                case "IDAT":
                    data.Write(body);
                    break;
            }

            at += length + 12;
        }

        data.Position = 0;
        using var rows = new ZLibStream(data, CompressionMode.Decompress);
        return new(width, height, Unfiltered(rows, width, height));
    }

    public byte[] EncodePng(Texture picture)
    {
        var stride = picture.Width * Channels;
        var rows = new MemoryStream();
        // Closing the zlib stream writes its last bytes, so rows is read after this block and not
        // within it.
        using (var packed = new ZLibStream(rows, CompressionLevel.Fastest, leaveOpen: true))
        {
            for (var y = 0; y < picture.Height; y++)
            {
                packed.WriteByte(0);
                packed.Write(picture.Pixels, y * stride, stride);
            }
        }

        var head = new byte[13];
        BinaryPrimitives.WriteInt32BigEndian(head, picture.Width);
        BinaryPrimitives.WriteInt32BigEndian(head.AsSpan(4), picture.Height);
        (head[8], head[9]) = (8, 6);
        var file = new MemoryStream();
        file.Write(signature);
        Chunk(file, "IHDR", head);
        Chunk(file, "IDAT", rows.ToArray());
        Chunk(file, "IEND", []);
        return file.ToArray();
    }

    public byte[] EncodeJpeg(Texture picture, int quality) => throw new NotSupportedException("These tests write no JPEG.");

    /// <summary>Undoes each row's filter: none, sub, up, average or Paeth.</summary>
    static byte[] Unfiltered(Stream rows, int width, int height)
    {
        var stride = width * Channels;
        var pixels = new byte[stride * height];
        // The row above starts as zeros, which is what PNG assumes over the first row.
        var (row, above) = (new byte[stride], new byte[stride]);
        for (var y = 0; y < height; y++)
        {
            var filter = rows.ReadByte();
            rows.ReadExactly(row);
            for (var x = 0; x < stride; x++)
            {
                // The row is undone in place, so row[x - Channels] already holds its final value,
                // for the same channel of the pixel to the left.
                var left = x >= Channels ? row[x - Channels] : 0;
                var corner = x >= Channels ? above[x - Channels] : 0;
                // Sums wrap at 256, as PNG expects: 200 + 100 becomes 44. The average is taken on
                // ints, so 200 and 101 give 150 without wrapping first.
                row[x] += (byte)(filter switch
                {
                    1 => left,
                    2 => above[x],
                    3 => (left + above[x]) / 2,
                    4 => Paeth(left, above[x], corner),
                    _ => 0,
                });
            }

            row.CopyTo(pixels, y * stride);
            (row, above) = (above, row);
        }

        return pixels;
    }

    static int Paeth(int left, int up, int corner)
    {
        var guess = left + up - corner;
        var (toLeft, toUp, toCorner) = (Math.Abs(guess - left), Math.Abs(guess - up), Math.Abs(guess - corner));
        // Ties go to left, then up, an order PNG fixes. With left 10, up 20 and corner 12 the
        // guess is 18, the distances are 8, 2 and 6, and up wins.
        return toLeft <= toUp && toLeft <= toCorner ? left : toUp <= toCorner ? up : corner;
    }

    static void Chunk(Stream file, string kind, byte[] body)
    {
        Span<byte> number = stackalloc byte[4];
        BinaryPrimitives.WriteInt32BigEndian(number, body.Length);
        file.Write(number);
        byte[] named = [.. System.Text.Encoding.ASCII.GetBytes(kind), .. body];
        file.Write(named);
        // The checksum covers kind and body but not the length; it starts from all ones and is
        // inverted at the end.
        BinaryPrimitives.WriteUInt32BigEndian(number, ~named.Aggregate(~0u, (crc, b) => crcTable[(crc ^ b) & 0xFF] ^ crc >> 8));
        file.Write(number);
    }

    static uint CrcEntry(uint n)
    {
        // Divides one byte bit by bit, lowest first: 128 shifts down to 1 in seven steps, and the
        // eighth gives 0xEDB88320.
        for (var bit = 0; bit < 8; bit++)
            n = (n & 1) != 0 ? 0xEDB88320 ^ n >> 1 : n >> 1;

        return n;
    }
}

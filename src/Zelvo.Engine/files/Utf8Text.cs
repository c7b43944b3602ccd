using System.Text;

namespace Zelvo.Engine;

public static class Utf8Text
{
    /// <summary>Decodes UTF-8, dropping a leading byte-order mark.</summary>
    public static string Decode(ReadOnlySpan<byte> bytes) =>
        Encoding.UTF8.GetString(bytes.StartsWith(Encoding.UTF8.Preamble) ? bytes[Encoding.UTF8.Preamble.Length..] : bytes);
}

namespace Zelvo.Engine;

/// <summary>A packaged file read as it is: JSON, a list, a text of the languages.</summary>
public sealed class TextResource(byte[] bytes) : Asset
{
    public byte[] Bytes { get; private set; } = bytes;

    /// <summary>UTF-8, without a byte-order mark.</summary>
    public string Text => Utf8Text.Decode(Bytes);

    protected override void OnDestroy() => Bytes = [];
}

namespace Zelvo.Engine.UI;

/// <summary>What a label does with text that does not fit its rectangle.</summary>
public enum TextOverflow { Overflow, Clip, Ellipsis }

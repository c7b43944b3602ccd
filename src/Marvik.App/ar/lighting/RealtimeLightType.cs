namespace Zelvo.sdkManager;

/// <summary>What a light estimate changes on a light: its colour, its intensity or both.</summary>
public enum RealtimeLightType
{
    COLOR_AND_INTENSITY = 0,
    ONLY_INTENSITY = 1,
    ONLY_COLOR = 2,
}

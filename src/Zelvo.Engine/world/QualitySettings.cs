namespace Zelvo.Engine;

/// <summary>How much a frame may cost the renderer, from level 0 (the least) up; the current world starts at the highest.</summary>
public static class QualitySettings
{
    public static IReadOnlyList<string> Names { get; } = ["Low", "Medium", "High"];

    static readonly PerWorld<int> level = new(() => Names.Count - 1);

    public static int Level
    {
        get => level.Value;
        set => level.Value = Math.Clamp(value, 0, Names.Count - 1);
    }

    /// <summary>Goes one level down, staying at the lowest.</summary>
    public static void DecreaseLevel() => Level--;
}

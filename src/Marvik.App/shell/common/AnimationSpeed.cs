namespace Zelvo.UIModule;

/// <summary>The app-wide factor by which the durations of the UI animations that say so are multiplied.</summary>
public static class AnimationSpeed
{
    static readonly PerWorld<float> factor = new(() => 1);

    public static float speedFactor
    {
        get => factor.Value;
        set => factor.Value = value;
    }
}

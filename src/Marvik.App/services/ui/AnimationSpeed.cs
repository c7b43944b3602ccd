namespace Zelvo.UIModule;

/// <summary>The app-wide factor by which UI animation durations are multiplied.</summary>
public static class AnimationSpeed
{
    static readonly PerWorld<float> factor = new(() => 1);

    public static ref float speedFactor => ref factor.Value;
}

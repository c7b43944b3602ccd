/*
 * Supplies ready-made easing functions. Most families define only the ease-in, from which Out and
 * InOut derive the other two by mirroring; the bounce is written directly in its out form.
 */
namespace Zelvo.Engine;

/// <summary>Maps linear progress in 0..1 to eased progress. Any function or <see cref="Curve.Evaluate"/> will do.</summary>
public delegate float Easing(float progress);

public static class Ease
{
    const float Overshoot = 1.70158f;

    public static Easing Linear { get; } = t => t;

    public static Easing InSine { get; } = t => 1 - MathF.Cos(t * MathF.PI / 2);
    /// <summary>
    /// Reads InSine while the class initialises, in textual order, so each ease-in must stand above
    /// those derived from it.
    /// </summary>
    public static Easing OutSine { get; } = Out(InSine);
    public static Easing InOutSine { get; } = InOut(InSine);

    public static Easing InQuad { get; } = t => t * t;
    public static Easing OutQuad { get; } = Out(InQuad);
    public static Easing InOutQuad { get; } = InOut(InQuad);

    public static Easing InCubic { get; } = t => t * t * t;
    public static Easing OutCubic { get; } = Out(InCubic);
    public static Easing InOutCubic { get; } = InOut(InCubic);

    public static Easing InQuart { get; } = t => t * t * t * t;
    public static Easing OutQuart { get; } = Out(InQuart);
    public static Easing InOutQuart { get; } = InOut(InQuart);

    /// <summary>
    /// The power alone would start at about 0.001, not 0.
    /// </summary>
    public static Easing InExpo { get; } = t => t == 0 ? 0 : MathF.Pow(2, 10 * (t - 1));
    public static Easing OutExpo { get; } = Out(InExpo);
    public static Easing InOutExpo { get; } = InOut(InExpo);

    /// <summary>
    /// Falls below 0 until t is about 0.63.
    /// </summary>
    public static Easing InBack { get; } = t => t * t * ((Overshoot + 1) * t - Overshoot);
    public static Easing OutBack { get; } = Out(InBack);
    public static Easing InOutBack { get; } = InOut(InBack);

    /// <summary>
    /// Neighbouring arcs meet at 1: at t = 4/11 both the first and the second give 1.
    /// </summary>
    public static Easing OutBounce { get; } = t => t switch
    {
        < 4 / 11f => Arc(t, 0, 0),
        < 8 / 11f => Arc(t, 6 / 11f, 3 / 4f),
        < 10 / 11f => Arc(t, 9 / 11f, 15 / 16f),
        _ => Arc(t, 21 / 22f, 63 / 64f),
    };

    static Easing Out(Easing easeIn) => t => 1 - easeIn(1 - t);

    /// <summary>
    /// InOutQuad at 0.75 gives 1 - 0.5 * 0.5 / 2 = 0.875.
    /// </summary>
    static Easing InOut(Easing easeIn) => t => t < 0.5f ? easeIn(2 * t) / 2 : 1 - easeIn(2 - 2 * t) / 2;

    static float Arc(float t, float vertex, float height) => 121 / 16f * (t - vertex) * (t - vertex) + height;
}

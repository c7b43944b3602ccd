namespace Marvik.Scenes;

/// <summary>
/// Scales a card of fixed size up or down until it fills its parent with a margin all round, and on an upright screen turns
/// it a quarter where that shows it notably larger: a drawing laid out across then takes the screen's long side, and the
/// customer turns the device to read it.
/// </summary>
public sealed class FitTurned : Component
{
    /// <summary>How much larger the turned card must show before it is turned; a turn asks the customer to turn the device too.</summary>
    const float WorthATurn = 1.25f;

    /// <summary>Canvas units kept free left and right (x) and above and below (y).</summary>
    public Vector2 margin;

    /// <summary>Another way to keep free what <see cref="margin"/> keeps, taken where it leaves the card larger: room for a button beside it on a low screen rather than above it.</summary>
    public Vector2? orMargin;

    /// <summary>Whether the card stands turned a quarter, anticlockwise.</summary>
    public bool Turned { get; private set; }

    protected override void OnWake() => Fit();

    protected override void OnUpdate() => Fit();

    void Fit()
    {
        if (Transform is not RectTransform rect || rect.Parent is not RectTransform parent || rect.Width <= 0 || rect.Height <= 0)
            return;

        var across = Scale(rect.Size, parent.Size);
        var turned = Scale(new(rect.Height, rect.Width), parent.Size);
        Turned = turned > WorthATurn * across;
        var scale = Turned ? turned : across;
        if (rect.LocalScale.X != scale)
            rect.LocalScale = new(scale, scale, 1);

        var rotation = Quaternion.Euler(0, 0, Turned ? 90 : 0);
        if (rect.LocalRotation != rotation)
            rect.LocalRotation = rotation;
    }

    /// <summary>The larger scale of the two margins at which a card of <paramref name="size"/>, as it stands on the screen, fits.</summary>
    float Scale(Vector2 size, Vector2 room) =>
        MathF.Max(Scale(size, room, margin), orMargin is { } other ? Scale(size, room, other) : 0);

    static float Scale(Vector2 size, Vector2 room, Vector2 margin)
    {
        var free = room - 2 * margin;
        return MathF.Max(0, MathF.Min(free.X / size.X, free.Y / size.Y));
    }
}

namespace Zelvo.Engine.UI;

/// <summary>A handle that covers <see cref="Size"/> of its track and stands at <see cref="Value"/>, 0 to 1; a scroll view can drive it.</summary>
public sealed class Scrollbar : TrackControl
{
    float current;

    public float Value
    {
        get => current;
        set => Set(value, notify: true);
    }

    public override float NormalizedValue
    {
        get => Value;
        set => Value = value;
    }

    /// <summary>The handle's share of the track, 0 to 1.</summary>
    public float Size
    {
        get;
        set
        {
            field = Maths.Clamp01(value);
            ShowValue();
        }
    } = 0.2f;

    public EngineEvent<float> OnValueChanged { get; } = new();

    private protected override float HandleShare => Size;

    public void SetValueWithoutNotify(float value) => Set(value, notify: false);

    private protected override void ShowValue()
    {
        var start = current * (1 - Size);
        Place(HandleRect, start, start + Size);
    }

    void Set(float value, bool notify)
    {
        var next = Maths.Clamp01(value);
        var changed = next != current;
        current = next;
        ShowValue();
        if (changed && notify)
            OnValueChanged.Invoke(next);
    }
}

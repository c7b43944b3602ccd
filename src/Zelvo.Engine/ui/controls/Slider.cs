namespace Zelvo.Engine.UI;

/// <summary>
/// A value between two limits, shown by a fill and a handle. Every change, from code, a range change or a pointer,
/// is clamped and raises <see cref="OnValueChanged"/> only when the value really changes.
/// </summary>
public sealed class Slider : TrackControl
{
    float current;

    public float MinValue
    {
        get;
        set
        {
            field = value;
            Set(current, notify: true);
        }
    }

    public float MaxValue
    {
        get;
        set
        {
            field = value;
            Set(current, notify: true);
        }
    } = 1;

    public bool WholeNumbers
    {
        get;
        set
        {
            field = value;
            Set(current, notify: true);
        }
    }

    public float Value
    {
        get => current;
        set => Set(value, notify: true);
    }

    public override float NormalizedValue
    {
        get => Maths.InverseLerp(MinValue, MaxValue, current);
        set => Value = Maths.Lerp(MinValue, MaxValue, value);
    }

    /// <summary>Its anchors span the track from the start to the value.</summary>
    public RectTransform? FillRect
    {
        get;
        set
        {
            field = value;
            ShowValue();
        }
    }

    public EngineEvent<float> OnValueChanged { get; } = new();

    private protected override RectTransform Track =>
        (HandleRect ?? FillRect)?.Parent as RectTransform ?? RectTransform;

    public void SetValueWithoutNotify(float value) => Set(value, notify: false);

    private protected override void ShowValue()
    {
        var share = NormalizedValue;
        Place(FillRect, 0, share);
        Place(HandleRect, share, share);
    }

    void Set(float value, bool notify)
    {
        var next = Maths.Clamp(WholeNumbers ? MathF.Round(value) : value, MinValue, MaxValue);
        var changed = next != current;
        current = next;
        ShowValue();
        if (changed && notify)
            OnValueChanged.Invoke(next);
    }
}

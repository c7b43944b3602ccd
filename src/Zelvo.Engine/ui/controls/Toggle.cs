namespace Zelvo.Engine.UI;

/// <summary>A switch that a tap flips. Its <see cref="Graphic"/>, the checkmark, fades in while it is on.</summary>
public sealed class Toggle : Selectable, IPointerClickHandler, ISubmitHandler
{
    const float CheckFadeSeconds = 0.1f;

    bool isOn;
    Tween? checkFade;

    /// <summary>Setting it raises <see cref="OnValueChanged"/> when it changes; in a group that allows no switching off, the one that is on stays on.</summary>
    public bool IsOn
    {
        get => isOn;
        set => Set(value, notify: true);
    }

    public EngineEvent<bool> OnValueChanged { get; } = new();

    public Graphic? Graphic
    {
        get;
        set
        {
            checkFade?.Kill();
            field = value;
            ShowCheck(instant: true);
        }
    }

    /// <summary>Turning one toggle of a group on turns the others off.</summary>
    public ToggleGroup? Group
    {
        get;
        set
        {
            field?.Unregister(this);
            field = value;
            if (HasWoken && IsActiveAndEnabled)
                Join();
        }
    }

    public void SetIsOnWithoutNotify(bool value) => Set(value, notify: false);

    public void OnPointerClick(PointerEventData eventData)
    {
        if (Accepts(eventData))
            IsOn = !IsOn;
    }

    public void OnSubmit(EventData eventData)
    {
        if (Works())
            IsOn = !IsOn;
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        Join();
        ShowCheck(instant: true);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        Group?.Unregister(this);
    }

    void Join()
    {
        if (Group is null)
            return;

        Group.Register(this);
        if (isOn)
            Group.TurnOffOthers(this, notify: true);
    }

    void Set(bool value, bool notify)
    {
        var group = Group is { } joined && joined.Holds(this) ? joined : null;
        if (isOn == value || (!value && group?.AllowsOff(this) == false))
            return;

        isOn = value;
        if (value)
            group?.TurnOffOthers(this, notify);

        ShowCheck(instant: false);
        if (notify)
            OnValueChanged.Invoke(value);
    }

    void ShowCheck(bool instant)
    {
        checkFade?.Kill();
        if (Graphic is not { } check)
            return;

        var alpha = isOn ? 1f : 0f;
        if (instant || !HasWoken)
            check.Color = check.Color.WithAlpha(alpha);
        else
            checkFade = Tween.To(() => check.Color.A, value => check.Color = check.Color.WithAlpha(value), alpha, CheckFadeSeconds)
                .Eased(Ease.Linear)
                .For(check);
    }
}

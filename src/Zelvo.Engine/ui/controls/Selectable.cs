namespace Zelvo.Engine.UI;

/// <summary>
/// The base of every control. It can be switched off, here or by a canvas group above, follows the pointers and the
/// selection, and shows its state by tinting its target graphic.
/// </summary>
public abstract class Selectable : Component,
    IPointerEnterHandler, IPointerExitHandler, IPointerDownHandler, IPointerUpHandler, ISelectHandler, IDeselectHandler
{
    readonly HashSet<int> pointersInside = [];
    readonly HashSet<int> pointersDown = [];
    [Copied] ColorBlock? chosenColors;
    [Copied] ColorBlock derivedColors = ColorBlock.Around(Color.White);
    bool selected;
    SelectionState shown;
    Tween? fade;

    public bool Interactable
    {
        get;
        set
        {
            field = value;
            ShowState();
        }
    } = true;

    /// <summary>The graphic tinted by state. Until <see cref="Colors"/> is set, the shades are those around its colour as it is assigned.</summary>
    public Graphic? TargetGraphic
    {
        get;
        set
        {
            fade?.Kill();
            field = value;
            if (value is not null)
                derivedColors = ColorBlock.Around(value.Color);

            ShowState(instant: true);
        }
    }

    public ColorBlock Colors
    {
        get => chosenColors ?? derivedColors;
        set
        {
            chosenColors = value;
            ShowState(instant: true);
        }
    }

    /// <summary>The look that the target graphic shows or is fading to.</summary>
    public SelectionState CurrentState =>
        !IsInteractable() ? SelectionState.Disabled
        : pointersDown.Count > 0 ? SelectionState.Pressed
        : pointersInside.Count > 0 ? SelectionState.Highlighted
        : selected ? SelectionState.Selected
        : SelectionState.Normal;

    /// <summary>Whether this control and every enabled canvas group above it let it work.</summary>
    public bool IsInteractable() => Interactable && CanvasGroup.AllowsInteraction(SceneObject);

    public virtual void OnPointerEnter(PointerEventData eventData)
    {
        pointersInside.Add(eventData.PointerId);
        ShowState();
    }

    public virtual void OnPointerExit(PointerEventData eventData)
    {
        pointersInside.Remove(eventData.PointerId);
        ShowState();
    }

    public virtual void OnPointerDown(PointerEventData eventData)
    {
        if (eventData.Button != MouseButton.Left)
            return;

        if (IsInteractable())
            EventSystem.Current?.Select(SceneObject);

        pointersDown.Add(eventData.PointerId);
        ShowState();
    }

    public virtual void OnPointerUp(PointerEventData eventData)
    {
        pointersDown.Remove(eventData.PointerId);
        ShowState();
    }

    public virtual void OnSelect(EventData eventData)
    {
        selected = true;
        ShowState();
    }

    public virtual void OnDeselect(EventData eventData)
    {
        selected = false;
        ShowState();
    }

    /// <summary>Whether the event may work the control: the left button or a finger, on a running, interactable control.</summary>
    protected bool Accepts(PointerEventData eventData) => eventData.Button == MouseButton.Left && Works();

    protected bool Works() => IsActiveAndEnabled && IsInteractable();

    protected override void OnEnable() => ShowState(instant: true);

    protected override void OnDisable()
    {
        pointersInside.Clear();
        pointersDown.Clear();
        selected = false;
        shown = SelectionState.Normal;
        Tint(Colors.For(shown), instant: true);
    }

    /// <summary>Catches what no event reports, such as a canvas group above locking or releasing the control.</summary>
    protected override void OnUpdate() => ShowState();

    void ShowState(bool instant = false)
    {
        if (!HasWoken || !IsActiveAndEnabled)
            return;

        var state = CurrentState;
        if (state == shown && !instant)
            return;

        shown = state;
        Tint(Colors.For(state), instant);
    }

    void Tint(Color color, bool instant)
    {
        fade?.Kill();
        fade = null;
        if (TargetGraphic is not { } graphic)
            return;

        if (instant || Colors.FadeDuration <= 0)
            graphic.Color = color;
        else
            fade = Tween.To(() => graphic.Color, value => graphic.Color = value, color, Colors.FadeDuration).Eased(Ease.Linear).For(graphic);
    }
}

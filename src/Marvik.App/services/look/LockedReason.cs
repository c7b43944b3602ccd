namespace Marvik.Scenes;

/// <summary>
/// Says why a control cannot be used when it is tapped all the same: a short note beside it, on the side towards the
/// screen's middle, that goes again after a few seconds or once the control can be used.
/// </summary>
public sealed class LockedReason : Component, IPointerClickHandler
{
    public Selectable? control;
    public RectTransform? note;

    /// <summary>The plate the control stands on, whose edge the note keeps its gap from; without one, the control's own.</summary>
    public RectTransform? beside;
    public float seconds = 3;

    /// <summary>Between the control's edge and the note, in canvas units.</summary>
    public float gap = Theme.Unit;

    /// <summary>What the note must not lie over, in screen pixels, where something is: the stove in the room.</summary>
    public Func<Rect?>? keepClearOf;

    /// <summary>Narrower than this, in canvas units, a note beside what it keeps clear of would break into too many lines.</summary>
    const float NarrowestNote = 72;

    float shownAt, width = float.NaN;

    public void OnPointerClick(PointerEventData eventData)
    {
        if (control is null || control.Interactable || note is null)
            return;

        note.SceneObject.SetActive(true);
        width = float.IsNaN(width) ? note.SizeDelta.X : width;
        Lay(control, note);
        shownAt = Time.Now;
    }

    protected override void OnUpdate()
    {
        if (note is not { } shown || !shown.SceneObject.ActiveSelf)
            return;

        if (control is null || control.Interactable || Time.Now - shownAt >= seconds)
            shown.SceneObject.SetActive(false);
        // What it keeps clear of may move in under it while it shows, as the camera settles.
        else if (keepClearOf?.Invoke() is { } clear && clear.Overlaps(Box(shown)))
            Lay(control, shown);
    }

    void Lay(Selectable at, RectTransform shown)
    {
        shown.SizeDelta = shown.SizeDelta with { X = width };
        LayoutRebuilder.ForceRebuild(shown);
        Place(at.RectTransform, beside ?? at.RectTransform, shown);
        KeepClear(shown);
    }

    protected override void OnDisable() => note?.SceneObject.SetActive(false);

    /// <summary>Level with the control, beside the edge of its plate that faces the screen's middle.</summary>
    void Place(RectTransform at, RectTransform plate, RectTransform shown)
    {
        var corners = at.WorldCorners;
        var (left, right) = (plate.WorldCorners.Min(corner => corner.X), plate.WorldCorners.Max(corner => corner.X));
        var scale = at.SceneObject.FindInParents<Canvas>()?.RootCanvas.ScaleFactor ?? 1;
        var towardsLeft = (left + right) / 2 > Screen.Width / 2f;
        // Upright whatever way a turning panel lies.
        shown.Transform.Rotation = Quaternion.Identity;
        shown.Pivot = new(towardsLeft ? 1 : 0, 0.5f);
        shown.Transform.Position = new(towardsLeft ? left - gap * scale : right + gap * scale, (corners[0].Y + corners[2].Y) / 2, 0);
        BelowTheText(shown, gap * scale);
    }

    /// <summary>
    /// Where the note would lie over what it keeps clear of, it stands narrower beside it instead, on the side away from
    /// the control, as long as its lines stay legible there.
    /// </summary>
    void KeepClear(RectTransform shown)
    {
        if (keepClearOf?.Invoke() is not { } clear || !clear.Overlaps(Box(shown)))
            return;

        var scale = shown.SceneObject.FindInParents<Canvas>()?.RootCanvas.ScaleFactor ?? 1;
        var towardsLeft = shown.Pivot.X > 0.5f;
        var room = (towardsLeft ? clear.X : Screen.Width - clear.Max.X) / scale - 2 * gap;
        if (room < NarrowestNote)
            return;

        shown.SizeDelta = shown.SizeDelta with { X = MathF.Min(width, room) };
        LayoutRebuilder.ForceRebuild(shown);
        var y = shown.Transform.Position.Y;
        shown.Transform.Position = new(towardsLeft ? clear.X - gap * scale : clear.Max.X + gap * scale, y, 0);
        BelowTheText(shown, gap * scale);
    }

    /// <summary>Moves the note down below any text it would lie over, the room's caption beside a panel at the top.</summary>
    static void BelowTheText(RectTransform shown, float gap)
    {
        if (shown.SceneObject.FindInParents<Canvas>()?.RootCanvas.SceneObject is not { } canvas)
            return;

        var texts = canvas.FindAllInChildren<Label>().Where(label => label.IsActiveAndEnabled && !label.SceneObject.Transform.IsBelow(shown.Transform)
            && !string.IsNullOrWhiteSpace(label.Text) && UiDrawing.GroupAlpha(label.SceneObject) > 0.01f).Select(label => Box(label.RectTransform))
            .OrderByDescending(box => box.Max.Y).ToList();
        foreach (var text in texts)
        {
            var note = Box(shown);
            if (note.Overlaps(text))
                shown.Transform.Position += new Vector3(0, text.Y - gap - note.Max.Y, 0);
        }
    }

    static Rect Box(RectTransform rect)
    {
        var corners = rect.WorldCorners;
        return new(corners[0].XY, corners[2].XY - corners[0].XY);
    }
}

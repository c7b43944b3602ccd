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

    float shownAt;

    public void OnPointerClick(PointerEventData eventData)
    {
        if (control is null || control.Interactable || note is null)
            return;

        note.SceneObject.SetActive(true);
        LayoutRebuilder.ForceRebuild(note);
        Place(control.RectTransform, beside ?? control.RectTransform, note);
        shownAt = Time.Now;
    }

    protected override void OnUpdate()
    {
        if (note is { } shown && shown.SceneObject.ActiveSelf && (control is null || control.Interactable || Time.Now - shownAt >= seconds))
            shown.SceneObject.SetActive(false);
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
            if (note.X < text.Max.X && text.X < note.Max.X && note.Y < text.Max.Y && text.Y < note.Max.Y)
                shown.Transform.Position += new Vector3(0, text.Y - gap - note.Max.Y, 0);
        }
    }

    static Rect Box(RectTransform rect)
    {
        var corners = rect.WorldCorners;
        return new(corners[0].XY, corners[2].XY - corners[0].XY);
    }
}

namespace Marvik.Scenes;

/// <summary>
/// A short note that, while it shows, takes the place of a control of another screen: it stands where the control stands,
/// as large, and the control fades out as the note fades in, taking no touches until the note has gone. Where that
/// control is not shown the note keeps its own place. So a note finds room on a screen that has none to spare.
/// </summary>
public sealed class InPlaceOf : Component
{
    /// <summary>The name of the control whose place the note takes.</summary>
    public string control = "";

    /// <summary>The note's own group, whose alpha says how far it shows.</summary>
    public CanvasGroup? note;

    (Vector2 AnchorMin, Vector2 AnchorMax, Vector2 Pivot, Vector2 Position, Vector2 Size)? own;
    CanvasGroup? aside;
    bool moved;

    protected override void OnWake()
    {
        if (Transform is RectTransform rect)
            own = (rect.AnchorMin, rect.AnchorMax, rect.Pivot, rect.AnchoredPosition, rect.SizeDelta);
    }

    protected override void OnLateUpdate()
    {
        var shows = note is { } group && SceneObject.ActiveInHierarchy ? group.Alpha : 0;
        if (shows <= 0)
        {
            StepBack();
            return;
        }

        if (!aside.IsAlive() || !aside.SceneObject.ActiveInHierarchy)
        {
            StepBack();
            aside = Shown()?.SceneObject.GetOrAdd<CanvasGroup>();
        }

        if (!aside.IsAlive() || Transform is not RectTransform rect)
            return;

        (aside.Alpha, aside.Interactable, aside.BlocksRaycasts) = (1 - shows, false, false);
        Cover(rect, aside.RectTransform);
        moved = true;
    }

    protected override void OnDisable() => StepBack();

    Selectable? Shown() => Stage.Roots.SelectMany(root => root.FindAllInChildren<Selectable>())
        .FirstOrDefault(found => found.SceneObject.Name == control && found.SceneObject.ActiveInHierarchy);

    /// <summary>Gives the control back its place and the note its own.</summary>
    void StepBack()
    {
        if (aside.IsAlive())
            (aside.Alpha, aside.Interactable, aside.BlocksRaycasts) = (1, true, true);

        aside = null;
        if (!moved || own is not { } place || Transform is not RectTransform rect)
            return;

        moved = false;
        (rect.AnchorMin, rect.AnchorMax, rect.Pivot) = (place.AnchorMin, place.AnchorMax, place.Pivot);
        (rect.AnchoredPosition, rect.SizeDelta) = (place.Position, place.Size);
    }

    /// <summary>Lays the note over the control's rectangle on the screen.</summary>
    static void Cover(RectTransform rect, RectTransform target)
    {
        if (rect.Parent is not RectTransform parent)
            return;

        var (from, to) = (Corners(target), Corners(parent));
        var scale = (to.Max.X - to.Min.X) / MathF.Max(parent.Width, 1e-3f);
        (rect.AnchorMin, rect.AnchorMax, rect.Pivot) = (Vector2.Zero, Vector2.Zero, new(0.5f, 0.5f));
        rect.SizeDelta = (from.Max - from.Min) / scale;
        rect.AnchoredPosition = ((from.Min + from.Max) / 2 - to.Min) / scale;
    }

    static (Vector2 Min, Vector2 Max) Corners(RectTransform rect) => (rect.WorldCorners[0].XY, rect.WorldCorners[2].XY);
}

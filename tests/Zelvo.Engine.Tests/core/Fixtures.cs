using Zelvo.Engine.UI;

namespace Zelvo.Engine.Tests;

/// <summary>What happened, in order. Copies of a recorder write into the same one.</summary>
sealed class Journal : List<string>, ISharedByCopies;

/// <summary>Writes its callbacks, by name, into a journal.</summary>
class Recorder : Component
{
    public Journal Journal = [];

    protected void Note(string what) => Journal.Add($"{Name} {what}");

    protected override void OnWake() => Note("wake");
    protected override void OnEnable() => Note("enable");
    protected override void OnStart() => Note("start");
    protected override void OnDisable() => Note($"disable (active: {SceneObject.ActiveInHierarchy})");
    protected override void OnDestroy() => Note("destroy");
}

/// <summary>A UI rectangle that touches land on.</summary>
sealed class Hit : Component;

/// <summary>Hits the rectangles below it that carry <see cref="Hit"/>, the later ones in front, as a canvas would draw them.</summary>
sealed class RectRaycaster : Raycaster
{
    public override int SortOrderPriority => Find<Canvas>() is { IsRoot: true, IsOverlay: true } canvas ? canvas.SortingOrder : base.SortOrderPriority;

    public override Camera? EventCamera => null;

    public override void Raycast(Vector2 screenPoint, List<RaycastResult> results)
    {
        var depth = 0;
        foreach (var hit in SceneObject.FindAllInChildren<Hit>())
        {
            var corners = hit.RectTransform.WorldCorners;
            if (hit.IsActiveAndEnabled && new Rect(corners[0].XY, (corners[2] - corners[0]).XY).Contains(screenPoint))
                results.Add(new(hit.SceneObject, this, Depth: depth));

            depth++;
        }
    }
}

static class Ui
{
    /// <summary>An overlay canvas covering the screen, with a raycaster.</summary>
    public static SceneObject Canvas(string name = "Canvas", int sortingOrder = 0)
    {
        var canvas = new SceneObject(name, ui: true);
        canvas.Add(new Canvas { SortingOrder = sortingOrder });
        canvas.Add<RectRaycaster>();
        return canvas;
    }

    /// <summary>A touchable rectangle with its bottom-left corner at <paramref name="min"/> pixels of its parent.</summary>
    public static SceneObject Box(this SceneObject parent, string name, Vector2 min, Vector2 size)
    {
        var box = parent.Child(name, ui: true);
        var rect = box.RectTransform;
        (rect.AnchorMin, rect.AnchorMax, rect.Pivot) = (Vector2.Zero, Vector2.Zero, Vector2.Zero);
        (rect.AnchoredPosition, rect.SizeDelta) = (min, size);
        box.Add<Hit>();
        return box;
    }

    public static SceneObject EventSystem()
    {
        var events = new SceneObject("EventSystem");
        events.Add<EventSystem>();
        events.Add<PointerInputModule>();
        return events;
    }
}

namespace Marvik.Scenes;

/// <summary>
/// Holds a card or a caption that steps aside for the stove. As the customer comes near or pans, the stove grows behind
/// the texts over the 3D view; while it would stand behind one, the text fades out and lets touches through to the stove
/// (in AR a tap there does what the hint card asks), and it comes back once the stove is clear of it.
/// </summary>
public sealed class GivesWayToTheStove : Component
{
    /// <summary>On this object: above the card, which is its one child, or on the caption or the card itself.</summary>
    public CanvasGroup group = null!;

    /// <summary>The caption that steps aside, where it is this object itself, of which only the lines give way.</summary>
    public RectTransform? text;

    /// <summary>The card that steps aside as a whole, where it is this object itself; without it or a caption, this object's one child.</summary>
    public RectTransform? card;

    /// <summary>How long a fade out or in takes.</summary>
    public float seconds = 0.2f;

    /// <summary>Projecting the stove's parts is dear; a few looks a second follow a hand-held camera well enough.</summary>
    const int FramesBetweenLooks = 6;

    readonly List<Label> labels = [];

    /// <summary>Lets <paramref name="text"/>, a caption or a line that stands on its own over the room, step aside for the stove.</summary>
    public static GivesWayToTheStove ForText(SceneObject text) =>
        text.Add(new GivesWayToTheStove { group = text.Add(new CanvasGroup()), text = text.RectTransform });

    /// <summary>Lets <paramref name="card"/> step aside for the stove wherever it overlaps it.</summary>
    public static GivesWayToTheStove ForCard(SceneObject card) =>
        card.Add(new GivesWayToTheStove { group = card.Add(new CanvasGroup()), card = card.RectTransform });

    int framesToNextLook;
    bool covers;

    protected override void OnLateUpdate()
    {
        if (--framesToNextLook <= 0)
        {
            framesToNextLook = FramesBetweenLooks;
            covers = Covers();
        }

        group.Alpha = Maths.MoveTowards(group.Alpha, covers ? 0 : 1, Time.Delta / seconds);
        group.Interactable = group.BlocksRaycasts = !covers;
    }

    bool Covers()
    {
        var shown = text ?? card ?? (Transform.Children is [RectTransform child] ? child : null);
        if (shown is not { SceneObject.ActiveInHierarchy: true } || FreeAreaFraming.StoveOnScreen() is not { } stove)
            return false;

        if (text is null)
            return stove.Overlaps(FreeAreaFraming.Box(shown));

        // A caption's column runs wider and taller than its lines: only the lines themselves give way.
        labels.Clear();
        shown.SceneObject.AddAllInChildren(labels);
        foreach (var label in labels)
        {
            if (label.SceneObject.ActiveInHierarchy && label.Text.Length > 0 && stove.Overlaps(FreeAreaFraming.TextBox(label)))
                return true;
        }

        return false;
    }
}

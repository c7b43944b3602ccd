using Zelvo.ARNote;

namespace Marvik.Scenes;

/// <summary>The hint note's parts, for the screen that places it.</summary>
public sealed record ARHintsComponents(ARNoteView Note, SceneObject Landscape, SceneObject Portrait);

/// <summary>
/// The hint note over the AR view while the floor is searched: a calm card at the top, out of the dock's way, with a small
/// drawing of a phone sweeping over a floor and two lines of text. One card for a screen on its side, one for an upright
/// one; the note picks by the screen's shape and fades in and out. It takes no touches.
/// </summary>
public static class ARHints
{
    sealed record NoteMetrics(float Width, float Height, bool Upright, float Drawing, float Padding);

    static readonly NoteMetrics onItsSide = new(560, 112, Upright: false, Drawing: 88, Padding: 3 * Theme.Unit);
    static readonly NoteMetrics upright = new(-1, 184, Upright: true, Drawing: 80, Padding: 3 * Theme.Unit);

    /// <summary>The note fills the parent, which is usually the safe area of an overlay canvas.</summary>
    public static ARHintsComponents Build(SceneObject parent)
    {
        var root = parent.Node("ARNote").Fill();
        var group = root.Add(new CanvasGroup { Interactable = false, BlocksRaycasts = false });
        var landscape = Card(root, "Landscape", onItsSide);
        var portrait = Card(root, "Portrait", upright);
        var note = root.Add(new ARNoteView
        {
            landscapeARNote = landscape,
            portraitARNote = portrait,
            arNoteCanvasGroup = group,
            fadeIn = true,
            fadeOut = true,
            fadeDuration = 0.4f,
        });
        return new(note, landscape, portrait);
    }

    static SceneObject Card(SceneObject root, string name, NoteMetrics size)
    {
        var holder = root.Node(name);
        // The floor is found, and the stove shown, while the note still fades out: over the stove it goes at once.
        holder.Add(new GivesWayToTheStove { group = holder.Add(new CanvasGroup()) });
        if (size.Upright)
            holder.AtTop(size.Height + 2 * Theme.Unit, new Insets(2 * Theme.Unit, 2 * Theme.Unit, 2 * Theme.Unit, 0));
        else
            holder.Size(size.Width, size.Height).At(new(0.5f, 1), new(0, -3 * Theme.Unit));

        var card = holder.Card("Card").Fill();
        card.Get<Image>().RaycastTarget = false;
        var content = size.Upright
            ? card.Column(Theme.Unit, TextAnchor.UpperCenter, new Insets(size.Padding))
            : card.Row(size.Padding, TextAnchor.MiddleLeft, new Insets(size.Padding, size.Padding, Theme.Unit, Theme.Unit));
        Drawing(content, size.Drawing);
        Texts(content, size.Upright);
        return holder;
    }

    /// <summary>
    /// A phone that sweeps over a floor whose dots it finds; the floor holds still while the phone moves. The icons are drawn
    /// small, so that their lines keep close to the weight of the other icons.
    /// </summary>
    static void Drawing(SceneObject content, float side)
    {
        var drawing = content.Node("Scanning").Preferred(side, side * 0.75f);
        drawing.Get<LayoutElement>().MinWidth = side;
        var floorSide = side * 0.7f;
        var floor = drawing.Icon("Floor", Icons.FloorScan, Theme.Muted, floorSide).SceneObject.At(new(0.5f, 0.5f), new(0, -side * 0.12f));
        var dots = drawing.Icon("Dots", Icons.FloorDots, Theme.Ember, floorSide).SceneObject.At(new(0.5f, 0.5f), new(0, -side * 0.12f));
        var phone = drawing.Icon("Phone", Icons.Handset, Theme.Ink, side * 0.4f).SceneObject.At(new(0.5f, 0.5f), new(0, side * 0.2f));
        drawing.Add(new ScanningAnimation
        {
            phone = phone.Transform,
            plane = floor.Transform,
            dots = dots.Transform,
            oneRotationTime = 3,
            endposition = side * 0.24f,
        });
    }

    static void Texts(SceneObject content, bool upright)
    {
        var texts = content.Node("Texts").Flexible(1, 1).Column(Theme.Unit / 2, upright ? TextAnchor.UpperCenter : TextAnchor.MiddleLeft);
        var alignment = upright ? HorizontalAlignment.Center : HorizontalAlignment.Left;
        var title = texts.Translated("Title", "ARNoteScanTitle", Theme.Heading(18), Theme.Ink, 24);
        var body = texts.Translated("Text", "ARNoteScanText", Theme.Body(15), Theme.Muted);
        title.Alignment = body.Alignment = alignment;
    }
}

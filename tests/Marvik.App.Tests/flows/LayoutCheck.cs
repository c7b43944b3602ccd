using System.Globalization;
using System.Text.RegularExpressions;
using Marvik.Scenes;
using Zelvo.Room3D;
using Zelvo.StoveConfig;

namespace Marvik.App.Tests.Flows;

/// <summary>
/// What a customer would call a broken screen, read from what the world shows now: text outside its box or broken inside a
/// word, a control off the screen, outside the safe area or covered, a stove in the room that is not wholly in view or
/// lies under a panel, and a stove in AR under a panel or a card. Each finding is one line that names the object.
/// </summary>
static partial class LayoutCheck
{
    /// <summary>Where the screen shows a stove, if it does, and so what the stove is held to.</summary>
    public enum Stove
    {
        None,

        /// <summary>Framed by the room's camera: wholly in view, clear of every plate that takes touches and of every text.</summary>
        InRoom,

        /// <summary>On the camera image, where the customer aims: clear of every plate, cards that take no touches included, and text.</summary>
        InAr,

        /// <summary>As <see cref="InRoom"/>, and as the room opens or a double tap resets it: its middle at the free area's centre.</summary>
        AtItsStartView,
    }

    /// <summary>Of the free area's width and height, how far the stove's middle may stand off the area's centre.</summary>
    const float OffCentre = 0.03f;

    /// <summary>Half a pixel of rounding either way.</summary>
    const float Slack = 1;

    /// <summary>Plates of two things closer than this look stuck together.</summary>
    const float Crowded = 3;

    /// <summary>How far below the top of the safe area the header's row reaches, in canvas units.</summary>
    const float HeaderBand = 120;

    /// <summary>How far apart, in canvas units, the middles of two controls in one row may stand.</summary>
    const float OneLine = 2;

    /// <summary>Room for the camera's near plane between it and a wall, in metres.</summary>
    const float WallClearance = 0.15f;

    public static List<string> Findings(TestWorld world, Stove stove = Stove.None)
    {
        world.World.Enter();
        List<string> findings = [];
        var safe = Screen.SafeArea;
        var seen = DrawnAboveTheLastSheet().Select(graphic => graphic.SceneObject).ToHashSet();
        foreach (var label in Shown<Label>().Where(label => seen.Contains(label.SceneObject)))
        {
            findings.AddRange(TextFindings(label));
            if (Visible(label.SceneObject) is { } box && TextBox(label, box) is var text && !InsideAll(text, safe) && !InScroller(label.SceneObject))
                findings.Add($"'{label.SceneObject.Path}' shows text outside the safe area: {Describe(text)} against {Describe(safe)}.");
        }

        foreach (var control in Shown<Selectable>().Where(control => control.IsInteractable() && IsSeen(control, seen)))
        {
            if (Visible(control.SceneObject) is not { } box)
                continue;

            // In a list that scrolls, a control cut by the list's or the screen's edge is scrolled away, not misplaced.
            var scrolled = InScroller(control.SceneObject);
            if (!scrolled && !InsideAll(box, safe))
                findings.Add($"'{control.SceneObject.Path}' lies outside the safe area: {Describe(box)} against {Describe(safe)}.");
            else if ((!scrolled || box == ScreenBox(control.RectTransform)) && CoveredBy(control) is { } cover)
                findings.Add($"'{control.SceneObject.Path}' is covered by '{cover.Path}'.");
        }

        var screenBox = new Rect(Vector2.Zero, Screen.Size);
        foreach (var picture in Shown<Image>().Where(image => image.Texture is not null && seen.Contains(image.SceneObject) && !InScroller(image.SceneObject) && !IsFade(image)))
        {
            if (Visible(picture.SceneObject) is { } box && !InsideAll(box, screenBox) && Overlap(box, screenBox) > Slack)
                findings.Add($"'{picture.SceneObject.Path}' shows a picture cut by the screen's edge: {Describe(box)}.");
        }

        findings.AddRange(Overlaps());
        findings.AddRange(CutByAHardEdge(seen));
        findings.AddRange(HalfUnderASheet());
        findings.AddRange(VeilsInPart());
        findings.AddRange(HeaderBesideDock());
        findings.AddRange(HeaderRowOutOfLine(safe, seen));
        if (stove != Stove.None)
            findings.AddRange(StoveFindings(safe, stove));

        return findings;
    }

    /// <summary>
    /// Text and plates that a plate drawn later lies over, where the two belong to different things on the screen (not one
    /// inside the other, not parts of one control or of one group); a page over most of the screen hides what is below on
    /// purpose.
    /// </summary>
    static IEnumerable<string> Overlaps()
    {
        var screen = Screen.Size;
        List<(Graphic Graphic, Rect Box)> drawn = [];
        foreach (var graphic in DrawnAboveTheLastSheet())
        {
            {
                if (UiDrawing.GroupAlpha(graphic.SceneObject) < 0.5f || graphic.Color.A < 0.5f || IsFade(graphic) || Visible(graphic.SceneObject) is not { } box)
                    continue;

                if (graphic is Label label)
                {
                    if (label.Text.Trim().Length > 0)
                        drawn.Add((graphic, TextBox(label, box)));
                }
                else if (graphic is Image && box.Width * box.Height < 0.5f * screen.X * screen.Y)
                {
                    drawn.Add((graphic, box));
                }
            }
        }

        for (var above = 1; above < drawn.Count; above++)
        {
            if (drawn[above].Graphic is not Image)
                continue;

            for (var below = 0; below < above; below++)
            {
                var (lower, upper) = (drawn[below].Graphic.SceneObject, drawn[above].Graphic.SceneObject);
                if (Related(lower, upper))
                    continue;

                if (Overlap(drawn[below].Box, drawn[above].Box) > Slack)
                    yield return $"'{lower.Path}' lies under '{upper.Path}'.";
                else if (drawn[below].Graphic is Image && !Scrolled(lower) && !Scrolled(upper) && Gap(drawn[below].Box, drawn[above].Box) < Crowded)
                    yield return $"'{lower.Path}' at {Describe(drawn[below].Box)} and '{upper.Path}' at {Describe(drawn[above].Box)} touch.";
            }
        }
    }

    /// <summary>
    /// In a list that scrolls, a plate or a line of text that the edge of the list's window cuts within the screen, where no
    /// fade lies along that edge to dissolve it: a card cut in half, a line of text cut through.
    /// </summary>
    static IEnumerable<string> CutByAHardEdge(HashSet<SceneObject> seen)
    {
        var screen = new Rect(Vector2.Zero, Screen.Size);
        var fades = Shown<EdgeFade>().Where(fade => fade.SceneObject.Find<Image>() is { Color.A: > 0.01f })
            .Select(fade => Visible(fade.SceneObject)).OfType<Rect>().ToList();
        foreach (var graphic in Shown<Graphic>().Where(graphic => seen.Contains(graphic.SceneObject) && InScroller(graphic.SceneObject)))
        {
            if (graphic is not (Image or Label) || IsFade(graphic) || graphic.Color.A < 0.5f || UiDrawing.GroupAlpha(graphic.SceneObject) < 0.5f
                || Visible(graphic.SceneObject) is not { } box || (graphic is Label { } empty && empty.Text.Trim().Length == 0))
                continue;

            // What a mask inside the list cuts, a picture cropped to its rounded frame, is the thing's own shape.
            var list = graphic.SceneObject.FindInParents<ScrollRect>()!.SceneObject;
            var whole = Visible(graphic.SceneObject, below: list) is { } own ? own : box;
            if (graphic is Label label)
                whole = TextBox(label, ScreenBox(label.RectTransform)) is var text && Within(text, whole) is { } cropped ? cropped : whole;

            if (Within(whole, box) is not { } shown)
                continue;

            foreach (var edge in HardEdges(shown, whole, screen).Where(edge => !fades.Any(fade => Covers(fade, edge))))
                yield return $"'{graphic.SceneObject.Path}' is cut by a hard edge at {Describe(edge)}.";
        }
    }

    /// <summary>The lines along which what is shown of a box ends short of the whole box, inside the screen.</summary>
    static IEnumerable<Rect> HardEdges(Rect shown, Rect whole, Rect screen)
    {
        if (shown.X > whole.X + Slack && shown.X > screen.X + Slack)
            yield return new(shown.X, shown.Y, 0, shown.Height);
        if (shown.Max.X < whole.Max.X - Slack && shown.Max.X < screen.Max.X - Slack)
            yield return new(shown.Max.X, shown.Y, 0, shown.Height);
        if (shown.Y > whole.Y + Slack && shown.Y > screen.Y + Slack)
            yield return new(shown.X, shown.Y, shown.Width, 0);
        if (shown.Max.Y < whole.Max.Y - Slack && shown.Max.Y < screen.Max.Y - Slack)
            yield return new(shown.X, shown.Max.Y, shown.Width, 0);
    }

    /// <summary>Whether the fade's band holds the whole line of the cut.</summary>
    static bool Covers(Rect fade, Rect edge) => InsideAll(edge, fade);

    static Rect? Within(Rect a, Rect b)
    {
        var (min, max) = (Vector2.Max(a.Min, b.Min), Vector2.Min(a.Max, b.Max));
        return max.X - min.X > Slack && max.Y - min.Y > Slack ? new(min, max - min) : null;
    }

    static bool IsFade(Graphic graphic) => graphic.SceneObject.Find<EdgeFade>() is not null;

    /// <summary>A control counts as seen when any graphic of it is drawn above the last sheet.</summary>
    static bool IsSeen(Selectable control, HashSet<SceneObject> seen) =>
        control.SceneObject.Branch(includeInactive: false).Any(seen.Contains);

    /// <summary>The header's wordmark and buttons keep to the top or a side, never the dock's row along the bottom.</summary>
    static IEnumerable<string> HeaderBesideDock()
    {
        var shown = Stage.Roots.SelectMany(root => root.Branch(includeInactive: false))
            .Where(node => node.Transform is RectTransform && UiDrawing.GroupAlpha(node) > 0.01f).ToList();
        var dock = shown.FirstOrDefault(node => node.Name == "Plate" && node.Parent?.Name == "Bar" && node.Path.Contains("/Dock/", StringComparison.Ordinal));
        if (dock is null || Visible(dock) is not { } bar)
            yield break;

        foreach (var part in shown.Where(node => node.Name is "Buttons" or "LogoBackground" && node.Path.Contains("/Header/Content/", StringComparison.Ordinal)))
        {
            if (Visible(part) is { } box && box.Y < bar.Max.Y && bar.Y < box.Max.Y)
                yield return $"'{part.Path}' sits in the dock's row.";
        }
    }

    /// <summary>
    /// Controls along the top of the screen that share a row, the back button beside language and help or a close button,
    /// stand with their middles on one line. The cells of a column standing up the screen's side form no row with them.
    /// </summary>
    static IEnumerable<string> HeaderRowOutOfLine(Rect safe, HashSet<SceneObject> seen)
    {
        List<(SceneObject Control, Rect Box, float Unit)> row = [];
        // Seen above the last sheet, or beside it: a page below the header leaves its buttons in view.
        var shown = Shown<Selectable>().Where(control => control.IsInteractable() && !InScroller(control.SceneObject) && !InColumn(control.SceneObject)
            && (IsSeen(control, seen) || TakesTouches(control)));
        foreach (var control in shown)
        {
            var unit = control.SceneObject.FindInParents<Canvas>()!.RootCanvas.ScaleFactor;
            if (Visible(control.SceneObject) is { } box && safe.Max.Y - box.Y <= HeaderBand * unit)
                row.Add((control.SceneObject, box, unit));
        }

        for (var i = 0; i < row.Count; i++)
        {
            for (var j = i + 1; j < row.Count; j++)
            {
                var (a, b) = (row[i].Box, row[j].Box);
                var apart = MathF.Abs(a.Center.Y - b.Center.Y) / row[i].Unit;
                if (MathF.Min(a.Max.Y, b.Max.Y) - MathF.Max(a.Y, b.Y) > Slack && apart > OneLine)
                    yield return string.Create(CultureInfo.InvariantCulture,
                        $"'{row[i].Control.Path}' and '{row[j].Control.Path}' share the header's row with their middles {apart:0.#} units apart.");
            }
        }
    }

    static bool InColumn(SceneObject control) =>
        control.Parent is { } parent && parent.Find<VerticalLayoutGroup>() is { Enabled: true } && Visible(parent) is { } box && box.Height > 2 * box.Width;

    /// <summary>
    /// Controls that a sheet over most of the screen covers in part, a button half under a page, unless another sheet above
    /// hides them whole.
    /// </summary>
    static IEnumerable<string> HalfUnderASheet()
    {
        var screen = Screen.Size;
        var drawn = UiDrawing.OverlayRoots().SelectMany(UiDrawing.GraphicsInDrawingOrder).ToList();
        List<(int At, Image Sheet, Rect Cover)> sheets = [];
        for (var i = 0; i < drawn.Count; i++)
        {
            if (drawn[i] is Image { } sheet && sheet.Color.A >= 0.3f && UiDrawing.GroupAlpha(sheet.SceneObject) >= 0.3f
                && Visible(sheet.SceneObject) is { } cover && cover.Width * cover.Height >= 0.5f * screen.X * screen.Y)
                sheets.Add((i, sheet, cover));
        }

        var controls = drawn.Select((graphic, at) => (Control: graphic.SceneObject.FindInParents<Selectable>(), At: at))
            .Where(each => each.Control is not null).DistinctBy(each => each.Control).ToList();
        foreach (var (control, at) in controls)
        {
            if (!control!.IsInteractable() || InScroller(control.SceneObject) || Visible(control.SceneObject) is not { } box)
                continue;

            // A veil over the whole control dims it, and a card half over it still cuts it.
            var above = sheets.Where(sheet => sheet.At > at && !control.SceneObject.Transform.IsBelow(sheet.Sheet.Transform)).ToList();
            if (above.Any(sheet => !IsVeil(sheet.Sheet) && InsideAll(box, sheet.Cover)))
                continue;

            foreach (var (_, sheet, cover) in above.Where(sheet => Overlap(box, sheet.Cover) > Slack && !InsideAll(box, sheet.Cover)))
                yield return $"'{control.SceneObject.Path}' lies half under '{sheet.SceneObject.Path}'.";
        }
    }

    /// <summary>A see-through plate over most of the screen, which dims what lies below, reaches every edge of the screen.</summary>
    static IEnumerable<string> VeilsInPart()
    {
        var screen = new Rect(Vector2.Zero, Screen.Size);
        foreach (var veil in Shown<Image>().Where(image => IsVeil(image) && !InScroller(image.SceneObject)))
        {
            if (Visible(veil.SceneObject) is { } box && box.Width * box.Height >= 0.5f * screen.Width * screen.Height && !InsideAll(screen, box))
                yield return $"'{veil.SceneObject.Path}' veils {Describe(box)} of the screen {Describe(screen)}, not all of it.";
        }
    }

    static bool IsVeil(Image image) => image.Texture is null && image.Color.A * UiDrawing.GroupAlpha(image.SceneObject) is >= 0.1f and < 0.9f;

    /// <summary>
    /// The graphics drawn, back to front, from the last sheet over most of the screen on (a page, a picture shown full
    /// screen, a veil): what lies below that is hidden on purpose.
    /// </summary>
    static List<Graphic> DrawnAboveTheLastSheet()
    {
        var screen = Screen.Size;
        List<Graphic> drawn = [.. UiDrawing.OverlayRoots().SelectMany(UiDrawing.GraphicsInDrawingOrder)];
        var last = drawn.FindLastIndex(graphic => graphic is Image && graphic.Color.A >= 0.3f && UiDrawing.GroupAlpha(graphic.SceneObject) >= 0.3f
            && Visible(graphic.SceneObject) is { } box && box.Width * box.Height >= 0.5f * screen.X * screen.Y);
        return last < 0 ? drawn : drawn[last..];
    }

    /// <summary>One inside the other, siblings, or parts of one control.</summary>
    static bool Related(SceneObject a, SceneObject b) =>
        a.Transform.IsBelow(b.Transform) || b.Transform.IsBelow(a.Transform) || a.Parent == b.Parent
        || (a.FindInParents<Selectable>() is { } control && b.Transform.IsBelow(control.Transform));

    /// <summary>
    /// Whether a paragraph of <paramref name="source"/> (the text between line breaks) wraps onto several lines and leaves its
    /// last line one word under fuller ones.
    /// </summary>
    public static bool LeavesALoneWord(string source, IReadOnlyList<string> lines)
    {
        var (at, first) = (0, 0);
        for (var i = 0; i <= lines.Count; i++)
        {
            var found = i < lines.Count ? source.IndexOf(lines[i], at, StringComparison.Ordinal) : source.Length;
            if (found < 0)
                return false;

            if (i > 0 && (i == lines.Count || source.AsSpan(at, found - at).Contains('\n')))
            {
                if (i - first >= 2 && lines[i - 1].Trim() is { Length: > 0 } last && !last.Contains(' ') && lines[i - 2].Trim().Contains(' '))
                    return true;

                first = i;
            }

            if (i < lines.Count)
                at = found + lines[i].Length;
        }

        return false;
    }

    /// <summary>
    /// What takes the touches at the control's middle in its place, unless a sheet over most of the screen lies above it:
    /// then a page or a picture shown over the screen hides the control on purpose.
    /// </summary>
    static SceneObject? CoveredBy(Selectable control)
    {
        if (EventSystem.Current is not { } events)
            return null;

        var box = ScreenBox(control.RectTransform);
        List<RaycastResult> hits = [];
        events.RaycastAll(box.Center, hits);
        var screen = Screen.Size;
        SceneObject? first = null;
        foreach (var hit in hits)
        {
            if (hit.Target is not { } front)
                continue;

            if (front.Transform.IsBelow(control.Transform))
                return first;

            if (front.Transform is RectTransform rect && ScreenBox(rect) is var cover && cover.Width * cover.Height >= 0.5f * screen.X * screen.Y)
                return null;

            first ??= front;
        }

        return null;
    }

    /// <summary>Whether the control itself takes the touches at its middle.</summary>
    static bool TakesTouches(Selectable control)
    {
        if (EventSystem.Current is not { } events)
            return false;

        List<RaycastResult> hits = [];
        events.RaycastAll(ScreenBox(control.RectTransform).Center, hits);
        return hits.FirstOrDefault(hit => hit.Target is not null).Target is { } front && front.Transform.IsBelow(control.Transform);
    }

    /// <summary>Text that runs past its own rectangle, or whose lines part a word.</summary>
    public static IEnumerable<string> TextFindings(Label label)
    {
        var (layout, rect) = (label.Layout, label.RectTransform.Rect);
        var path = label.SceneObject.Path;
        // An icon is drawn in a square of its size, whatever the height of its line.
        var height = label.Style.IsIcon ? MathF.Min(layout.Height, label.FontSize) : layout.Height;
        if (label.Overflow == TextOverflow.Overflow && (layout.Width > rect.Width + Slack || height > rect.Height + Slack))
            yield return $"'{path}' holds text of {Size(layout.Width, height)} in a box of {Size(rect.Width, rect.Height)}: \"{Flat(label.Text)}\".";

        var lines = layout.Lines.Select(line => string.Concat(line.Runs.Select(run => run.Text))).ToList();
        if (BreaksInsideAWord(PlainText(label), lines))
            yield return $"'{path}' breaks a word across lines: \"{string.Join(" | ", lines)}\".";

        if (label.Wrap && LeavesALoneWord(PlainText(label), lines))
            yield return $"'{path}' leaves a lone word on its last line: \"{string.Join(" | ", lines)}\".";

        if (StartsALineWithASeparator(lines))
            yield return $"'{path}' starts a line with a separator: \"{string.Join(" | ", lines)}\".";
    }

    /// <summary>Whether a line after the first begins with a dot or dash that joins the words of the line before.</summary>
    public static bool StartsALineWithASeparator(IReadOnlyList<string> lines) =>
        lines.Skip(1).Any(line => line.TrimStart() is [('·' or '–' or '|'), ..]);

    /// <summary>
    /// Whether a line ends inside a word of <paramref name="source"/>: where neither a space nor a line break was dropped
    /// between two lines and the first does not end in a hyphen or a zero-width space.
    /// </summary>
    public static bool BreaksInsideAWord(string source, IReadOnlyList<string> lines)
    {
        var at = 0;
        for (var i = 0; i < lines.Count; i++)
        {
            var found = source.IndexOf(lines[i], at, StringComparison.Ordinal);
            if (found < 0)
                return false;

            if (i > 0 && found == at && at > 0 && !char.IsWhiteSpace(source[at - 1]) && source[at - 1] is not ('-' or '\u200B')
                && lines[i].Length > 0 && lines[i - 1].Length > 0)
                return true;

            at = found + lines[i].Length;
        }

        return false;
    }

    /// <summary>
    /// The stove's bounds as the main camera sees them: clear of every panel and text, and in the room on the safe area. In
    /// AR the customer aims the camera, so a stove cut by the screen's edge is theirs to bring in. Its pipe's run into the
    /// ceiling may leave the picture, but nothing may be drawn over it either.
    /// </summary>
    static IEnumerable<string> StoveFindings(Rect safe, Stove stove)
    {
        var inRoom = stove is Stove.InRoom or Stove.AtItsStartView;
        if (inRoom && CameraOutsideTheRoom() is { } outside)
            yield return outside;

        if (StoveOnScreen() is not var (name, seen))
            yield break;

        if (inRoom && !InsideAll(seen, safe))
            yield return $"The stove '{name}' is not wholly in view: {Describe(seen)} against {Describe(safe)}.";

        if (stove == Stove.AtItsStartView && Camera.Main?.Find<FreeAreaFraming>() is { Free: { Width: > 0 } free })
        {
            var off = Vector2.Abs(seen.Center - free.Center) / free.Size;
            if (off.X > OffCentre || off.Y > OffCentre)
                yield return $"The stove '{name}' at {Describe(seen)} stands off the centre of the free area {Describe(free)}.";
        }

        var run = PipeRunOnScreen();
        foreach (var (path, box) in Panels(cards: stove == Stove.InAr))
        {
            if (Overlap(seen, box) > Slack)
                yield return $"The stove '{name}' at {Describe(seen)} lies under '{path}' at {Describe(box)}.";
            else if (run is { } pipe && Overlap(pipe, box) > Slack)
                yield return $"The pipe of the stove '{name}' at {Describe(pipe)} lies under '{path}' at {Describe(box)}.";
        }
    }

    /// <summary>
    /// Where the main camera stands outside the walls of the room round the stove: a wall then stands between the two, or the
    /// room's corner shows.
    /// </summary>
    public static string? CameraOutsideTheRoom()
    {
        if (Stage.FindAll<RoomSettingView>() is not [{ Furnishing: { } room }] || Camera.Main is not { } camera)
            return null;

        var at = room.Transform.InverseTransformPoint(camera.Transform.Position);
        var inside = MathF.Abs(at.X) < RoomMeasures.HalfWidth - WallClearance
            && at.Y > WallClearance && at.Y < RoomMeasures.Height - WallClearance
            && at.Z > -RoomMeasures.BackDepth + WallClearance && at.Z < RoomMeasures.FrontDepth - WallClearance;
        return inside ? null : string.Create(CultureInfo.InvariantCulture, $"The camera stands at ({at.X:0.00}, {at.Y:0.00}, {at.Z:0.00}) in the room, outside its walls.");
    }

    /// <summary>The screen rectangle round the shown part of the one stove's pipe run into the ceiling; null where none is drawn.</summary>
    static Rect? PipeRunOnScreen()
    {
        if (Stage.FindAll<OfenSettings>() is not [var stove] || Camera.Main is not { } camera || (camera.CullingMask & 1 << RoomMeasures.CeilingLayer) == 0)
            return null;

        Bounds? run = null;
        foreach (var renderer in stove.SceneObject.FindAllInChildren<MeshRenderer>())
        {
            if (renderer.SceneObject.ActiveInHierarchy && renderer.SceneObject.Layer == RoomMeasures.CeilingLayer)
                run = run?.Including(renderer.WorldBounds) ?? renderer.WorldBounds;
        }

        if (run is not { } bounds)
            return null;

        var box = Projected(bounds, camera);
        var (min, max) = (Vector2.Max(box.Min, Vector2.Zero), Vector2.Min(box.Max, Screen.Size));
        return max.X > min.X && max.Y > min.Y ? new(min, max - min) : null;
    }

    /// <summary>The one stove's name and the screen rectangle round what the main camera sees of it; null without one.</summary>
    public static (string Name, Rect Box)? StoveOnScreen()
    {
        if (FreeAreaFraming.StoveBounds() is not { } bounds || Camera.Main is not { } camera)
            return null;

        return (Stage.FindAll<OfenSettings>()[0].SceneObject.Name, Projected(bounds, camera));
    }

    /// <summary>What the stove must stay clear of: opaque plates that take touches (or, with <paramref name="cards"/>, any), and the text shown.</summary>
    static IEnumerable<(string Path, Rect Box)> Panels(bool cards)
    {
        var screen = Screen.Size;
        foreach (var image in Shown<Image>().Where(image => (cards || image.RaycastTarget) && image.Color.A > 0.5f))
        {
            if (Visible(image.SceneObject) is { } box && box.Width * box.Height < 0.5f * screen.X * screen.Y)
                yield return (image.SceneObject.Path, box);
        }

        foreach (var label in Shown<Label>().Where(label => label.Text.Trim().Length > 0))
        {
            if (Visible(label.SceneObject) is { } box && TextBox(label, box) is { Width: > 0 } text)
                yield return (label.SceneObject.Path, text);
        }
    }

    /// <summary>Where the label's lines are drawn on the screen.</summary>
    public static Rect DrawnText(Label label) => TextBox(label, ScreenBox(label.RectTransform));

    /// <summary>The object's rectangle on the screen.</summary>
    public static Rect ScreenBox(SceneObject target) => ScreenBox(target.RectTransform);

    /// <summary>Where the lines are drawn inside the label's screen box.</summary>
    static Rect TextBox(Label label, Rect box)
    {
        var layout = label.Layout;
        var scale = box.Width / MathF.Max(label.RectTransform.Rect.Width, 1e-3f);
        var (width, height) = (MathF.Min(layout.Width * scale, box.Width), MathF.Min(layout.Height * scale, box.Height));
        var x = box.X + (box.Width - width) * label.Alignment.Fraction();
        var y = box.Y + (box.Height - height) * (1 - label.VerticalAlignment.Fraction());
        return new(x, y, width, height);
    }

    static Rect Projected(Bounds bounds, Camera camera)
    {
        var (min, max) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        for (var corner = 0; corner < 8; corner++)
        {
            var point = new Vector3((corner & 1) == 0 ? bounds.Min.X : bounds.Max.X, (corner & 2) == 0 ? bounds.Min.Y : bounds.Max.Y, (corner & 4) == 0 ? bounds.Min.Z : bounds.Max.Z);
            var screen = camera.WorldToScreenPoint(point).XY;
            (min, max) = (Vector2.Min(min, screen), Vector2.Max(max, screen));
        }

        return new(min, max - min);
    }

    /// <summary>The active components of the type on overlay canvases that are drawn (not faded out, not hidden by a mask).</summary>
    static IEnumerable<T> Shown<T>() where T : Component =>
        Stage.Roots.SelectMany(root => root.FindAllInChildren<T>())
            .Where(component => component.IsActiveAndEnabled && component.SceneObject.Transform is RectTransform
                && component.SceneObject.FindInParents<Canvas>() is { IsOverlay: true }
                && UiDrawing.GroupAlpha(component.SceneObject) > 0.01f
                && (component is not Graphic graphic || graphic.Color.A > 0.01f));

    /// <summary>The object's rectangle on the screen, cut by the masks above it (below <paramref name="below"/>, where given); null when nothing of it is shown.</summary>
    static Rect? Visible(SceneObject target, SceneObject? below = null)
    {
        var box = ScreenBox(target.RectTransform);
        for (var above = target.Parent; above is not null && above != below; above = above.Parent)
        {
            if (above.Find<RectMask>() is not { IsActiveAndEnabled: true })
                continue;

            var mask = ScreenBox(above.RectTransform);
            var (min, max) = (Vector2.Max(box.Min, mask.Min), Vector2.Min(box.Max, mask.Max));
            if (max.X - min.X <= Slack || max.Y - min.Y <= Slack)
                return null;

            box = new(min, max - min);
        }

        return box.Width > 0 && box.Height > 0 ? box : null;
    }

    /// <summary>Below a list that scrolls and cut by its edge: scrolled away in part, not placed there.</summary>
    static bool Scrolled(SceneObject target) => InScroller(target) && Visible(target) != ScreenBox(target.RectTransform);

    /// <summary>Below a list that scrolls, where what is cut by its edge is only scrolled away.</summary>
    static bool InScroller(SceneObject target) => target.FindInParents<ScrollRect>() is not null;

    static Rect ScreenBox(RectTransform rect)
    {
        var corners = rect.WorldCorners;
        var (xs, ys) = (corners.Select(corner => corner.X).ToArray(), corners.Select(corner => corner.Y).ToArray());
        return new(xs.Min(), ys.Min(), xs.Max() - xs.Min(), ys.Max() - ys.Min());
    }

    static bool InsideAll(Rect inner, Rect outer) =>
        inner.X >= outer.X - Slack && inner.Y >= outer.Y - Slack && inner.Max.X <= outer.Max.X + Slack && inner.Max.Y <= outer.Max.Y + Slack;

    /// <summary>How far apart two rectangles are along the axis that parts them most; negative where they overlap.</summary>
    static float Gap(Rect a, Rect b) =>
        MathF.Max(MathF.Max(a.X - b.Max.X, b.X - a.Max.X), MathF.Max(a.Y - b.Max.Y, b.Y - a.Max.Y));

    /// <summary>The smaller side of the overlap, 0 when apart.</summary>
    static float Overlap(Rect a, Rect b) =>
        MathF.Max(0, MathF.Min(MathF.Min(a.Max.X, b.Max.X) - MathF.Max(a.X, b.X), MathF.Min(a.Max.Y, b.Max.Y) - MathF.Max(a.Y, b.Y)));

    static string PlainText(Label label) => label.RichText ? Tag().Replace(label.Text, "") : label.Text;

    static string Flat(string text) => text.ReplaceLineEndings(" ");

    static string Size(float width, float height) => string.Create(CultureInfo.InvariantCulture, $"{width:0.#} x {height:0.#}");

    static string Describe(Rect rect) =>
        string.Create(CultureInfo.InvariantCulture, $"({rect.X:0}, {rect.Y:0}, {rect.Width:0} x {rect.Height:0})");

    [GeneratedRegex("<[^>]*>")]
    private static partial Regex Tag();
}

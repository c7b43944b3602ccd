using Zelvo.OrbitKameraModule;
using Zelvo.StoveConfig;

namespace Marvik.Scenes;

/// <summary>
/// Frames the room's stove in the part of the screen that no panel, label or dock covers. The camera keeps orbiting its
/// pivot; its lens is shifted so that the stove's middle appears at the centre of that free area, and its view narrows or
/// widens so that the stove, seen from the home position, fills the area but for a margin. Coming close, the
/// aim moves from the stove's middle to its firebox, so that the close view shows the fire in the free area's centre,
/// not low behind the bars. Both are set anew each frame from the screen as it stands, so nothing adds up; zoom and
/// orbit act on top as before. Runs after the camera's own animations have set the view. A two-finger pan moves the
/// stove within that area and no further.
/// </summary>
public sealed class FreeAreaFraming : Component, IPivotPanBound
{
    /// <summary>Of the free area's width or height that the stove fills, whichever it reaches first.</summary>
    public float fill = 0.86f;

    /// <summary>Where the camera stands at home: its distance from the pivot, and its heading and pitch in degrees.</summary>
    public float homeDistance = 5;

    public Vector2 homeAngles = new(180, 0);

    /// <summary>The distance from the pivot at which the camera stands nearest, where it aims at the firebox.</summary>
    public float nearestDistance;

    /// <summary>The pivot's home position, in its parent's space.</summary>
    public Vector3 homePivot;

    public Transform? pivot;

    /// <summary>The view as the camera's owners set it, which it keeps without a stove, and what this component made of it.</summary>
    float authored, written = float.NaN;

    /// <summary>The plates and texts the free area was last worked out for, and that area.</summary>
    List<Rect> covered = [], looking = [];
    Rect free;

    // Kept from look to look, so that looking allocates nothing.
    readonly List<OfenSettings> stoves = [];
    readonly List<MeshRenderer> renderers = [];
    readonly List<Image> images = [];
    readonly List<Label> labels = [];

    /// <summary>The part of the screen, in pixels, at whose centre the pivot shows; empty without a stove.</summary>
    public Rect Free => free;

    protected override void OnLateUpdate()
    {
        if (Find<Camera>() is not { } camera || Screen.Width <= 0 || Screen.Height <= 0)
            return;

        if (camera.FieldOfView != written)
            authored = camera.FieldOfView;

        // Searching the scene for the stove and the panels is dear; while nothing changes it is done a few times a second.
        if (--framesToNextLook <= 0 || Screen.Size != lookedAtSize)
            LookAround();

        if (reach is not { } extent)
        {
            (camera.LensShift, free) = (Vector2.Zero, default);
            covered.Clear();
            camera.FieldOfView = written = authored;
            return;
        }

        var (shift, fieldOfView) = Fit(free, Screen.Size, extent, fill);
        camera.FieldOfView = written = fieldOfView;
        camera.LensShift = shift - OffAxis(camera, Aim(camera));
        KeepPanInBounds(camera);
    }

    const int FramesBetweenLooksAtRest = 30;

    Vector2? reach;

    /// <summary>From the pivot's home to the stove's middle and to its firebox's, in world space.</summary>
    Vector3 middle, firebox;
    int framesToNextLook;
    Vector2 lookedAtSize;

    /// <summary>Finds the stove's reach and the free area anew; while they change, it looks again in the next frame.</summary>
    void LookAround()
    {
        var before = (reach, free);
        lookedAtSize = Screen.Size;
        reach = StoveReach();
        if (reach is { } extent)
        {
            var now = Covered(looking);
            if (!SameBoxes(now, covered) || free.Width <= 0)
            {
                free = FreeArea(Screen.SafeArea, now, extent);
                (covered, looking) = (now, covered);
            }
        }

        framesToNextLook = before == (reach, free) ? FramesBetweenLooksAtRest : 1;
    }

    /// <summary>The same boxes in the same order.</summary>
    static bool SameBoxes(List<Rect> a, List<Rect> b)
    {
        if (a.Count != b.Count)
            return false;

        for (var i = 0; i < a.Count; i++)
        {
            if (a[i] != b[i])
                return false;
        }

        return true;
    }

    /// <summary>
    /// A pan keeps the stove inside the free area, or, across or up where the stove has grown larger than the area (close
    /// by), keeps the area on the stove. A pan that starts beyond those bounds may only come back towards them.
    /// </summary>
    public Vector3 Bound(Transform pivot, Vector3 from, Vector3 to)
    {
        if (Find<Camera>() is not { } camera || free.Width <= 0 || StoveBounds(stoves, renderers) is not { } bounds)
            return to;

        var beyond = Beyond(camera, bounds, pivot, from, to);
        var allowed = beyond(0) + Slack;
        return beyond(1) <= allowed ? to : Vector3.Lerp(from, to, Boundary(along => beyond(along) <= allowed));
    }

    /// <summary>
    /// Turning about a panned pivot can carry the stove beyond the bounds of a pan: the pivot, and the camera with it, go
    /// back towards home as far as it takes.
    /// </summary>
    void KeepPanInBounds(Camera camera)
    {
        if (pivot is null || free.Width <= 0 || pivot.LocalPosition == homePivot || StoveBounds(stoves, renderers) is not { } bounds)
            return;

        var from = pivot.LocalPosition;
        var beyond = Beyond(camera, bounds, pivot, from, homePivot);
        var allowed = MathF.Max(beyond(1), 0) + Slack;
        if (beyond(0) <= allowed)
            return;

        var back = 1 - Boundary(along => beyond(1 - along) <= allowed);
        var start = pivot.Position;
        pivot.LocalPosition = Vector3.Lerp(from, homePivot, back);
        camera.Transform.Position += pivot.Position - start;
    }

    /// <summary>
    /// How far the stove shows beyond the bounds of a pan (see <see cref="Excess"/>) with the pivot moved that part of the
    /// way from <paramref name="from"/> to <paramref name="to"/>. The camera follows its pivot, so the move shows as the
    /// stove moved the other way before the camera as it stands.
    /// </summary>
    Func<float, float> Beyond(Camera camera, Bounds bounds, Transform pivot, Vector3 from, Vector3 to)
    {
        Vector3 World(Vector3 local) => pivot.Parent?.TransformPoint(local) ?? local;
        var origin = World(from);
        var area = free;
        return along => Excess(ScreenBox(bounds with { Center = bounds.Center - (World(Vector3.Lerp(from, to, along)) - origin) }, camera), area);
    }

    /// <summary>The part of the way, from 0 to 1, up to which <paramref name="holds"/> holds, where it holds at 0 and not at 1.</summary>
    static float Boundary(Func<float, bool> holds)
    {
        var (low, high) = (0f, 1f);
        for (var step = 0; step < 12; step++)
        {
            var middle = (low + high) / 2;
            (low, high) = holds(middle) ? (middle, high) : (low, middle);
        }

        return low;
    }

    /// <summary>Pixels of rounding that a bounded pan may go past the bounds.</summary>
    const float Slack = 0.5f;

    /// <summary>
    /// How many pixels <paramref name="box"/> reaches out of <paramref name="area"/> along an axis where it is the smaller, and
    /// leaves of the area uncovered along one where it is the larger.
    /// </summary>
    public static float Excess(Rect box, Rect area)
    {
        static float Along(float min, float max, float from, float to) =>
            max - min <= to - from ? MathF.Max(0, from - min) + MathF.Max(0, max - to) : MathF.Max(0, min - from) + MathF.Max(0, to - max);

        return Along(box.X, box.Max.X, area.X, area.Max.X) + Along(box.Y, box.Max.Y, area.Y, area.Max.Y);
    }

    /// <summary>The screen rectangle, in pixels, round the corners of <paramref name="bounds"/> as the camera sees them.</summary>
    public static Rect ScreenBox(Bounds bounds, Camera camera)
    {
        var (min, max) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        for (var corner = 0; corner < 8; corner++)
        {
            var point = new Vector3((corner & 1) == 0 ? bounds.Min.X : bounds.Max.X, (corner & 2) == 0 ? bounds.Min.Y : bounds.Max.Y,
                (corner & 4) == 0 ? bounds.Min.Z : bounds.Max.Z);
            var screen = camera.WorldToScreenPoint(point).XY;
            (min, max) = (Vector2.Min(min, screen), Vector2.Max(max, screen));
        }

        return new(min, max - min);
    }

    /// <summary>
    /// The lens shift that brings the view's axis to the centre of <paramref name="area"/>, and the vertical view in
    /// degrees at which what reaches <paramref name="reach"/> (tangents off the axis, across and up) fills
    /// <paramref name="fill"/> of the area's half width or half height, whichever it reaches first: narrower than its
    /// owners set it where the stove would stand small, wider where it would not fit.
    /// </summary>
    public static (Vector2 Shift, float FieldOfView) Fit(Rect area, Vector2 screen, Vector2 reach, float fill)
    {
        var shift = (area.Center / screen * 2) - Vector2.One;
        var half = area.Size / screen * fill;
        var aspect = screen.X / screen.Y;
        var tangent = MathF.Max(reach.Y / half.Y, reach.X / (aspect * half.X));
        return (shift, 2 * MathF.Atan(tangent) * Maths.RadToDeg);
    }
    /// <summary>
    /// The rectangle of <paramref name="safe"/> clear of every box in <paramref name="covered"/>, holding its centre where one
    /// can, in which a subject that reaches <paramref name="reach"/> across and up from its centre shows largest, of two
    /// alike the larger.
    /// </summary>
    public static Rect FreeArea(Rect safe, IReadOnlyList<Rect> covered, Vector2 reach)
    {
        // Plain loops over arrays: the first look, as the fade begins, must not wait for generic code to be compiled.
        var (boxes, xs) = (new Rect[covered.Count], new float[(2 * covered.Count) + 2]);
        var (count, edges) = (0, 0);
        xs[edges++] = safe.X;
        xs[edges++] = safe.Max.X;
        foreach (var box in covered)
        {
            if (box.Max.X <= safe.X || box.X >= safe.Max.X || box.Max.Y <= safe.Y || box.Y >= safe.Max.Y)
                continue;

            boxes[count++] = box;
            xs[edges++] = Math.Clamp(box.X, safe.X, safe.Max.X);
            xs[edges++] = Math.Clamp(box.Max.X, safe.X, safe.Max.X);
        }

        // Lowest first; of two at one height, which comes first changes no free rectangle found.
        SortByTop(boxes, count);
        Array.Sort(xs, 0, edges);
        edges = Distinct(xs, edges);
        // The stove belongs in the middle, between the panels: a strip between a panel and the screen's edge is taken only
        // where no clear part holds the middle.
        var (best, score, room, middle) = (safe, -1f, 0f, false);
        for (var left = 0; left < edges; left++)
        {
            for (var right = left + 1; right < edges; right++)
            {
                var (x0, x1) = (xs[left], xs[right]);
                var from = safe.Y;
                for (var i = 0; i <= count; i++)
                {
                    var (low, high) = i < count ? (boxes[i].Y, boxes[i].Max.Y) : (safe.Max.Y, safe.Max.Y);
                    if (i < count && (boxes[i].Max.X <= x0 || boxes[i].X >= x1))
                        continue;

                    var height = MathF.Min(low, safe.Max.Y) - from;
                    // Of two where it shows alike, the larger leaves more room round it.
                    var (size, area) = (MathF.Min((x1 - x0) / reach.X, height / reach.Y), (x1 - x0) * height);
                    var candidate = new Rect(x0, from, x1 - x0, height);
                    var central = Holds(candidate, safe.Center);
                    if (height > 0 && Better(central, size, area, middle, score, room))
                        (best, score, room, middle) = (candidate, size, area, central);

                    from = MathF.Max(from, high);
                }
            }
        }

        return best;
    }

    /// <summary>Holding the middle first, then showing the subject larger, then the larger area.</summary>
    static bool Better(bool central, float size, float area, bool middle, float score, float room) =>
        central != middle ? central : size != score ? size > score : area > room;

    /// <summary>Sorts the first <paramref name="count"/> boxes lowest first, keeping the order of equal ones; the lists are short.</summary>
    static void SortByTop(Rect[] boxes, int count)
    {
        for (var i = 1; i < count; i++)
        {
            var (box, at) = (boxes[i], i);
            for (; at > 0 && boxes[at - 1].Y > box.Y; at--)
                boxes[at] = boxes[at - 1];

            boxes[at] = box;
        }
    }

    /// <summary>Drops repeats from the first <paramref name="count"/> sorted values; returns how many are left.</summary>
    static int Distinct(float[] values, int count)
    {
        var kept = 0;
        for (var i = 0; i < count; i++)
        {
            if (kept == 0 || values[i] != values[kept - 1])
                values[kept++] = values[i];
        }

        return kept;
    }

    static bool Holds(Rect area, Vector2 point) => point.X >= area.X && point.X <= area.Max.X && point.Y >= area.Y && point.Y <= area.Max.Y;

    /// <summary>
    /// Whether a part of the stove is held in the picture: not its shadows, and not the pipe's run into the ceiling, which
    /// leaves the picture by design; the stove and its own flue piece are.
    /// </summary>
    public static bool Frames(MeshRenderer renderer) =>
        renderer.SceneObject.ActiveInHierarchy && !renderer.SceneObject.Name.Contains("Shadow", StringComparison.Ordinal)
            && renderer.SceneObject.Layer != RoomMeasures.CeilingLayer;

    /// <summary>
    /// The point to show at the free area's centre: the stove's middle at home, the firebox's nearest, and between them
    /// as far as the camera has come. It moves with the pivot, so a pan still moves the stove.
    /// </summary>
    Vector3 Aim(Camera camera)
    {
        if (pivot is null)
            return camera.Transform.Position + camera.Transform.Forward;

        var distance = Vector3.Distance(camera.Transform.Position, pivot.Position);
        var closeness = homeDistance > nearestDistance ? Math.Clamp((homeDistance - distance) / (homeDistance - nearestDistance), 0, 1) : 0;
        return pivot.Position + Vector3.Lerp(middle, firebox, closeness);
    }

    /// <summary>Where <paramref name="point"/> shows without a lens shift, in halves of the screen off its centre.</summary>
    static Vector2 OffAxis(Camera camera, Vector3 point)
    {
        var local = camera.Transform.InverseTransformDirection(point - camera.Transform.Position);
        return local.Z > 0.05f ? local.XY / (camera.HalfExtent * local.Z) : Vector2.Zero;
    }

    /// <summary>The world centre of the stove's firebox lining; the stove's middle where it has none.</summary>
    static Vector3 FireboxCentre(OfenSettings stove, List<MeshRenderer> renderers, Bounds whole)
    {
        renderers.Clear();
        stove.SceneObject.AddAllInChildren(renderers);
        foreach (var renderer in renderers)
        {
            if (renderer.SceneObject.Name == "Firebox" && renderer.SceneObject.ActiveInHierarchy)
                return renderer.WorldBounds.Center;
        }

        return whole.Center;
    }

    /// <summary>
    /// How far the stove reaches off the camera's axis at home, as the largest tangents across and up; null without a
    /// stove. Notes where its middle and its firebox lie from the pivot's home.
    /// </summary>
    Vector2? StoveReach()
    {
        if (pivot is null || StoveBounds(stoves, renderers) is not { } bounds)
            return null;

        var centre = pivot.Parent?.TransformPoint(homePivot) ?? homePivot;
        var turn = Quaternion.Euler(homeAngles.Y, homeAngles.X, 0);
        var eye = centre - Vector3.Transform(Vector3.UnitZ, turn) * homeDistance;
        var back = Quaternion.Inverse(turn);
        Vector2 Tangents(Vector3 point)
        {
            var local = Vector3.Transform(point - eye, back);
            return local.XY / MathF.Max(local.Z, 0.05f);
        }

        // Across, measured off the pivot's axis: the margin this leaves keeps the stove in the area while a drag turns it
        // corner-on. Up and down, round the stove's middle that is aimed at, as tall as it shows once a turn brings its
        // footprint's farthest corner nearest: a slim stove, however tall, then fills the area's height, and a wide, deep
        // one keeps the room its turn takes.
        var aim = Tangents(bounds.Center);
        var (reach, footprint) = (Vector2.Zero, 0f);
        for (var corner = 0; corner < 8; corner++)
        {
            var point = new Vector3((corner & 1) == 0 ? bounds.Min.X : bounds.Max.X, (corner & 2) == 0 ? bounds.Min.Y : bounds.Max.Y,
                (corner & 4) == 0 ? bounds.Min.Z : bounds.Max.Z);
            var tangents = Tangents(point);
            reach = Vector2.Max(reach, new(MathF.Abs(tangents.X), MathF.Abs(tangents.Y - aim.Y)));
            footprint = MathF.Max(footprint, new Vector2(point.X - centre.X, point.Z - centre.Z).Length());
        }

        var towardsEye = Vector3.Normalize((eye - centre) with { Y = 0 }) * footprint;
        foreach (var height in (float[])[bounds.Min.Y, bounds.Max.Y])
            reach.Y = MathF.Max(reach.Y, MathF.Abs(Tangents(new Vector3(centre.X, height, centre.Z) + towardsEye).Y - aim.Y));

        (middle, firebox) = (bounds.Center - centre, FireboxCentre(stoves[0], renderers, bounds) - centre);
        return Vector2.Max(reach, new(1e-3f));
    }

    /// <summary>The world bounds of the one stove's framed parts (see <see cref="Frames"/>); null without just one stove.</summary>
    public static Bounds? StoveBounds() => StoveBounds([], []);

    /// <summary>The box the stove covers on the screen as the main camera sees it; none without a stove in front of it.</summary>
    public static Rect? StoveOnScreen() =>
        Camera.Main is { } camera && StoveBounds() is { } bounds && camera.WorldToScreenPoint(bounds.Center).Z > 0 ? ScreenBox(bounds, camera) : null;

    /// <summary><see cref="StoveBounds()"/> through the caller's lists, which a search in every frame keeps.</summary>
    static Bounds? StoveBounds(List<OfenSettings> stoves, List<MeshRenderer> renderers)
    {
        stoves.Clear();
        Stage.AddAll(stoves);
        if (stoves is not [var stove])
            return null;

        renderers.Clear();
        stove.SceneObject.AddAllInChildren(renderers);
        Bounds? bounds = null;
        foreach (var renderer in renderers)
        {
            if (Frames(renderer))
                bounds = bounds?.Including(renderer.WorldBounds) ?? renderer.WorldBounds;
        }

        return bounds;
    }

    /// <summary>What the stove must stay clear of: the shown opaque plates that take touches, and the shown text but a passing note.</summary>
    List<Rect> Covered(List<Rect> boxes)
    {
        var screen = Screen.Size;
        boxes.Clear();
        foreach (var canvas in Canvas.All)
        {
            if (!canvas.IsActiveAndEnabled || !canvas.IsOverlay || canvas.SceneObject.Parent?.FindInParents<Canvas>() is not null)
                continue;

            images.Clear();
            canvas.SceneObject.AddAllInChildren(images);
            foreach (var image in images)
            {
                if (image.RaycastTarget && image.Color.A > 0.5f && Shown(image) && Box(image.RectTransform) is var box
                    && box.Width * box.Height < 0.5f * screen.X * screen.Y)
                    boxes.Add(box);
            }

            labels.Clear();
            canvas.SceneObject.AddAllInChildren(labels);
            foreach (var label in labels)
            {
                if (!string.IsNullOrWhiteSpace(label.Text) && Shown(label) && label.SceneObject.FindInParents<PassingNote>() is null
                    && TextBox(label) is { Width: > 0 } text)
                    boxes.Add(text);
            }
        }

        return boxes;
    }

    /// <summary>
    /// Drawn, or faded only to step aside for the stove: such a caption keeps its place, or the stove, framed into the room
    /// it left, would keep it faded.
    /// </summary>
    static bool Shown(Graphic graphic) =>
        graphic.IsActiveAndEnabled && graphic.Color.A > 0.01f
        && (UiDrawing.GroupAlpha(graphic.SceneObject) > 0.01f || graphic.SceneObject.FindInParents<GivesWayToTheStove>() is not null);

    internal static Rect Box(RectTransform rect)
    {
        Span<Vector3> corners = stackalloc Vector3[4];
        rect.GetWorldCorners(corners);
        var (min, max) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        foreach (var corner in corners)
            (min, max) = (Vector2.Min(min, corner.XY), Vector2.Max(max, corner.XY));

        return new(min, max - min);
    }

    /// <summary>Where the label's lines are drawn inside its box.</summary>
    internal static Rect TextBox(Label label)
    {
        var box = Box(label.RectTransform);
        var layout = label.Layout;
        var scale = box.Width / MathF.Max(label.RectTransform.Rect.Width, 1e-3f);
        var (width, height) = (MathF.Min(layout.Width * scale, box.Width), MathF.Min(layout.Height * scale, box.Height));
        var x = box.X + ((box.Width - width) * label.Alignment.Fraction());
        var y = box.Y + ((box.Height - height) * (1 - label.VerticalAlignment.Fraction()));
        return new(x, y, width, height);
    }
}

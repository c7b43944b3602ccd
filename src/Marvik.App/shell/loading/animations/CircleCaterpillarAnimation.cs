/// <summary>Up to five segments that each turn once around per loop, every one eased by its own curve.</summary>
public sealed class CircleCaterpillarAnimation : AbstractLoadingAnimation
{
    const int MostSegments = 5;
    const float Turn = -360;

    public RectTransform? parentRectTransform;
    public Curve[]? animationCurveArray;

    List<RectTransform> segments = [];
    Quaternion initialRotation = Quaternion.Identity;

    public override void Init()
    {
        if (parentRectTransform.OrNull() is not { } parent)
        {
            Log.Error($"[{GetType().Name}] ParentRectTransform is not assigned. Pls assign a parentRectTransform to [{GetType().Name}] in the Inspector");
            return;
        }

        if (animationCurveArray is null)
        {
            Log.Error($"[{GetType().Name}] AnimationVurves are not assigned.");
            return;
        }

        // Objects without a RectTransform drop out before the limit is applied, so they use up
        // none of the five places. With seven usable objects the last two stay still.
        segments = [.. parent.SceneObject.Branch(includeInactive: true).Skip(1).Select(each => each.Transform).OfType<RectTransform>().Take(MostSegments)];
        // The first segment's rotation stands for all of them in a reset; identity covers an empty
        // list.
        initialRotation = segments.FirstOrDefault()?.LocalRotation ?? Quaternion.Identity;
        hasReferences = true;
    }

    public override void StartLoading()
    {
        if (!BeginRun())
            return;

        // An empty list is reported but the run goes on: the base class adds its own timer to each
        // loop, so a stop or timed run still ends.
        if (segments.Count == 0)
            Log.Error("The parentObject does not have any childs");

        PlayLoops(Loop);
    }

    public override void StopLoading() => StopAtLoopEnd();

    public override void SetToInitialProperties()
    {
        foreach (var segment in segments)
            segment.LocalRotation = initialRotation;
    }

    IEnumerable<Tween> Loop() => [.. segments.Select((segment, i) =>
    {
        // Read anew for each loop, which continues from where the last one left the segment. At
        // share 0.25 it has turned by -90 degrees.
        var start = segment.LocalRotation;
        // Segments beyond the end of the array get no curve and turn evenly: with three curves,
        // that is the fourth and fifth.
        var curve = i < animationCurveArray!.Length ? animationCurveArray[i] : null;
        return Ramp(tweenTime, curve, share => segment.LocalRotation = start * Quaternion.Euler(0, 0, Turn * share)).For(segment);
    })];
}

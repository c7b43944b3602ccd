namespace Zelvo.Engine;

/// <summary>Tweens on one time line. A tween that was added plays only as part of it.</summary>
public sealed class Sequence : Tween
{
    readonly List<(float At, Tween Tween)> parts = [];
    float length;
    float lastStart;
    float shown;

    internal Sequence() => Eased(Ease.Linear);

    private protected override float Duration => length;

    public Sequence Append(Tween tween) => Insert(lastStart = length, tween);

    /// <summary>Starts together with the tween appended last.</summary>
    public Sequence Join(Tween tween) => Insert(lastStart, tween);

    public Sequence AppendInterval(float seconds)
    {
        lastStart = length;
        length += seconds;
        return this;
    }

    public Sequence AppendCallback(Action callback) => Append(Call(0, callback));

    public Sequence Insert(float at, Tween tween)
    {
        World.Current.Tweens.Remove(tween);
        parts.Insert(parts.FindLastIndex(part => part.At <= at) + 1, (at, tween));
        length = MathF.Max(length, at + tween.TotalDuration);
        return this;
    }

    private protected override void Show(float progress, int increments)
    {
        var time = Easing(progress) * length;
        var backwards = time < shown;
        shown = time;

        // Going back, later parts are undone first, so that the earliest one has the last word on a shared value.
        for (var i = 0; i < parts.Count && IsActive; i++)
        {
            var (at, tween) = parts[backwards ? parts.Count - 1 - i : i];
            if (backwards || time >= at || progress == 1)
                tween.Seek(progress == 1 ? tween.TotalDuration : time - at);
        }
    }
}

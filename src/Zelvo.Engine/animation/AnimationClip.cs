namespace Zelvo.Engine;

/// <summary>A named moment of a clip, announced by the animator that plays past it.</summary>
public readonly record struct AnimationEvent(float Time, string Name);

/// <summary>Keys of local positions, rotations and scales of an object and its children, and events at clip times.</summary>
public sealed class AnimationClip : Asset
{
    readonly List<AnimationTrack> tracks = [];
    readonly List<AnimationEvent> events = [];

    public AnimationClip(string name, params AnimationTrack[] tracks)
    {
        Name = name;
        foreach (var track in tracks)
            Add(track);
    }

    public bool Loop { get; set; }

    public IReadOnlyList<AnimationTrack> Tracks => tracks;

    /// <summary>In rising time.</summary>
    public IReadOnlyList<AnimationEvent> Events => events;

    /// <summary>In seconds: the last key or event.</summary>
    public float Length { get; private set; }

    public AnimationClip Add(AnimationTrack track)
    {
        tracks.Add(track);
        Length = MathF.Max(Length, track.Duration);
        return this;
    }

    public AnimationClip AddEvent(float time, string name)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(time);
        var at = events.FindLastIndex(each => each.Time <= time) + 1;
        events.Insert(at, new(time, name));
        Length = MathF.Max(Length, time);
        return this;
    }

    protected override void OnDestroy()
    {
        tracks.Clear();
        events.Clear();
        Length = 0;
    }
}

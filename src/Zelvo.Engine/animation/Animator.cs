namespace Zelvo.Engine;

/// <summary>
/// Plays the states of a controller on its object and children: parameters by hashed name steer the transitions, and the
/// events of a clip are announced as it plays past them. It runs on the frame's update, scaled by <see cref="Speed"/>.
/// </summary>
public sealed class Animator : Component
{
    readonly Dictionary<int, Parameter> parameters = [];
    readonly Dictionary<AnimationClip, Transform?[]> bindings = [];
    AnimatorState? previous;
    double previousTime;
    float blend = 1;
    float blendDuration;
    double time;
    bool entered;

    public AnimatorController? Controller { get; set; }
    public float Speed { get; set; } = 1;

    /// <summary>Raised with an event's name as the clip plays past it. Listeners added to a template come along into its copies.</summary>
    [Copied]
    public EngineEvent<string> EventFired { get; } = new();

    public AnimatorState? CurrentState { get; private set; }

    /// <summary>How many times the current state's clip has played, 1 at its end; it goes on growing when it holds the last pose.</summary>
    public float NormalizedTime => CurrentState?.Clip is { Length: > 0 } clip ? (float)(time / clip.Length) : 0;

    public bool IsInTransition => blend < 1;

    /// <summary>The same text always gives the same number.</summary>
    public static int StringToHash(string name)
    {
        var hash = 2166136261;
        foreach (var character in name)
            hash = (hash ^ character) * 16777619;

        return (int)hash;
    }

    public bool IsInState(string name) => CurrentState?.Name == name;

    public void SetFloat(string name, float value) => SetFloat(StringToHash(name), value);
    public void SetFloat(int hash, float value) => parameters[hash] = new(value, false);
    public float GetFloat(string name) => GetFloat(StringToHash(name));
    public float GetFloat(int hash) => parameters.GetValueOrDefault(hash).Value;

    public void SetInteger(string name, int value) => SetFloat(name, value);
    public void SetInteger(int hash, int value) => SetFloat(hash, value);
    public int GetInteger(string name) => (int)GetFloat(name);
    public int GetInteger(int hash) => (int)GetFloat(hash);

    public void SetBool(string name, bool value) => SetFloat(name, value ? 1 : 0);
    public void SetBool(int hash, bool value) => SetFloat(hash, value ? 1 : 0);
    public bool GetBool(string name) => GetFloat(name) != 0;
    public bool GetBool(int hash) => GetFloat(hash) != 0;

    /// <summary>Stays set until a transition uses it up.</summary>
    public void SetTrigger(string name) => SetTrigger(StringToHash(name));
    public void SetTrigger(int hash) => parameters[hash] = new(1, true);
    public void ResetTrigger(string name) => ResetTrigger(StringToHash(name));
    public void ResetTrigger(int hash) => parameters.Remove(hash);

    /// <summary>Jumps to the state at once, without blending.</summary>
    public void Play(string state, float normalizedTime = 0)
    {
        if (Controller?.Find(state) is not { } target)
        {
            Log.Warning(this, $"'{SceneObject.Path}' has no animator state '{state}'.");
            return;
        }

        Enter(target, 0);
        if (normalizedTime > 0)
            time = normalizedTime * (target.Clip?.Length ?? 0);
    }

    protected override void OnDisable()
    {
        // As on a handset, deactivating the object starts it over; disabling only the animator pauses it.
        if (!SceneObject.ActiveInHierarchy)
            entered = false;
    }

    protected override void OnUpdate()
    {
        if (Controller is not { States: [var first, ..] } controller)
            return;

        if (!entered)
            Enter(first, 0);

        var step = Engine.Time.Delta * Speed;
        Advance(step);
        if (NextTransition(controller) is { } transition && controller.Find(transition.To) is { } target)
        {
            Enter(target, transition.Duration);
            Advance(0);
        }

        Pose();
    }

    void Enter(AnimatorState state, float duration)
    {
        (previous, previousTime) = (entered && duration > 0 ? CurrentState : null, time);
        (blend, blendDuration) = previous is null ? (1, 0) : (0, duration);
        (CurrentState, time, entered) = (state, -1e-6, true);
    }

    void Advance(float step)
    {
        var state = CurrentState!;
        var from = time;
        time = Math.Max(time, 0) + step * state.Speed;
        if (state.Clip is { } clip)
            Announce(clip, from, time);

        if (previous is not null)
        {
            previousTime += step * previous.Speed;
            blend = blendDuration > 0 ? MathF.Min(1, blend + step / blendDuration) : 1;
            previous = blend < 1 ? previous : null;
        }
    }

    /// <summary>Raises the events in (from, to] of the clip's own time, wrapping round a looping clip.</summary>
    void Announce(AnimationClip clip, double from, double to)
    {
        var length = clip.Length;
        if (clip.Loop && length > 0 && to - from >= length)
            from = to - length;

        for (var lap = Math.Floor(Math.Max(from, 0) / Math.Max(length, 1e-6)); ; lap++)
        {
            var start = lap * length;
            if (!clip.Loop && lap > 0 || start > to)
                return;

            foreach (var each in clip.Events)
            {
                var at = start + each.Time;
                if (at > from && at <= to)
                    Log.Guard(() => EventFired.Invoke(each.Name));
            }

            if (!clip.Loop || length <= 0)
                return;
        }
    }

    AnimatorTransition? NextTransition(AnimatorController controller)
    {
        foreach (var transition in controller.AnyState)
        {
            if (transition.To != CurrentState!.Name && Allows(transition))
                return UseUp(transition);
        }

        foreach (var transition in CurrentState!.Transitions)
        {
            if (Allows(transition))
                return UseUp(transition);
        }

        return null;
    }

    bool Allows(AnimatorTransition transition)
    {
        if (transition.Conditions.Length == 0 && transition.ExitTime is null)
            return false;

        if (transition.ExitTime is { } exit && NormalizedTime < exit)
            return false;

        foreach (var condition in transition.Conditions)
        {
            var value = GetFloat(condition.Hash);
            var holds = condition.Mode switch
            {
                ConditionMode.If => value != 0,
                ConditionMode.IfNot => value == 0,
                ConditionMode.Greater => value > condition.Threshold,
                ConditionMode.Less => value < condition.Threshold,
                ConditionMode.Equals => value == condition.Threshold,
                _ => value != condition.Threshold,
            };
            if (!holds)
                return false;
        }

        return true;
    }

    AnimatorTransition UseUp(AnimatorTransition transition)
    {
        foreach (var condition in transition.Conditions)
        {
            if (parameters.GetValueOrDefault(condition.Hash).IsTrigger)
                parameters.Remove(condition.Hash);
        }

        return transition;
    }

    void Pose()
    {
        if (previous?.Clip is { } old)
            Apply(old, previousTime, 1);

        if (CurrentState!.Clip is { } clip)
            Apply(clip, time, blend);
    }

    void Apply(AnimationClip clip, double at, float weight)
    {
        var local = (float)(clip.Loop && clip.Length > 0 ? Maths.Repeat((float)at, clip.Length) : Math.Clamp(at, 0, clip.Length));
        var targets = Targets(clip);
        for (var i = 0; i < targets.Length; i++)
        {
            if (targets[i] is not { IsDestroyed: false } target)
                continue;

            var track = clip.Tracks[i];
            var value = track.Sample(local);
            switch (track.Property)
            {
                case AnimatedProperty.Position:
                    target.LocalPosition = Vector3.Lerp(target.LocalPosition, new(value.X, value.Y, value.Z), weight);
                    break;
                case AnimatedProperty.Rotation:
                    target.LocalRotation = Quaternion.Slerp(target.LocalRotation, Quaternion.Normalize(new(value.X, value.Y, value.Z, value.W)), weight);
                    break;
                default:
                    target.LocalScale = Vector3.Lerp(target.LocalScale, new(value.X, value.Y, value.Z), weight);
                    break;
            }
        }
    }

    Transform?[] Targets(AnimationClip clip)
    {
        if (bindings.TryGetValue(clip, out var targets) && targets.Length == clip.Tracks.Count)
            return targets;

        targets = [.. clip.Tracks.Select(track => track.Path.Length == 0 ? Transform : SceneObject.FindChild(track.Path)?.Transform)];
        bindings[clip] = targets;
        return targets;
    }

    readonly record struct Parameter(float Value, bool IsTrigger);
}

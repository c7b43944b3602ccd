namespace Zelvo.Engine;

public enum ConditionMode { If, IfNot, Greater, Less, Equals, NotEqual }

/// <summary>
/// A test of one parameter. <see cref="ConditionMode.If"/> asks for a set bool or trigger (a trigger is used up by the
/// transition that it lets through); the others compare the parameter's number with <see cref="Threshold"/>.
/// </summary>
public sealed record AnimatorCondition(string Parameter, ConditionMode Mode = ConditionMode.If, float Threshold = 0) : ISharedByCopies
{
    public int Hash { get; } = Animator.StringToHash(Parameter);
}

/// <summary>
/// A way from a state to the state named <see cref="To"/>: taken once all conditions hold and, with an exit time, once the
/// state has played that share of its clip. <see cref="Duration"/> seconds blend the two.
/// </summary>
public sealed record AnimatorTransition(string To, params AnimatorCondition[] Conditions) : ISharedByCopies
{
    public float? ExitTime { get; init; }
    public float Duration { get; init; }
}

/// <summary>A named state that plays a clip, or holds the pose when it has none.</summary>
public sealed class AnimatorState(string name, AnimationClip? clip = null) : ISharedByCopies
{
    public string Name => name;
    public int Hash { get; } = Animator.StringToHash(name);
    public AnimationClip? Clip => clip;
    public float Speed { get; init; } = 1;
    public List<AnimatorTransition> Transitions { get; } = [];

    public AnimatorState To(AnimatorTransition transition)
    {
        Transitions.Add(transition);
        return this;
    }
}

/// <summary>The states of an animator and the ways between them, shared by every animator that uses it. The first state is where it begins.</summary>
public sealed class AnimatorController : Asset
{
    public List<AnimatorState> States { get; } = [];

    /// <summary>Tried before the current state's own transitions, from any state but their target.</summary>
    public List<AnimatorTransition> AnyState { get; } = [];

    public AnimatorState Add(AnimatorState state)
    {
        States.Add(state);
        return state;
    }

    public AnimatorState? Find(string name) => States.Find(state => state.Name == name);
}

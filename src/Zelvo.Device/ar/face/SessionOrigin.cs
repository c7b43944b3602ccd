namespace Zelvo.AR;

/// <summary>
/// The root of the AR rig: session space is its own space, the AR camera sits below it and the trackables under its
/// "Trackables" child.
/// </summary>
public sealed class SessionOrigin : Component
{
    SceneObject? trackables;

    /// <summary>The first camera below the origin, inactive ones included.</summary>
    public Camera? Camera => SceneObject.FindInChildren<Camera>(includeInactive: true);

    public Transform Trackables => (trackables.OrNull() ?? (trackables = SceneObject.Child("Trackables"))).Transform;

    /// <summary>The origin above the component, or one made on its own object.</summary>
    internal static SessionOrigin Of(Component component) => component.SceneObject.FindInParents<SessionOrigin>() ?? component.SceneObject.Add<SessionOrigin>();

    public Pose ToWorld(Pose session) => new(Transform.TransformPoint(session.Position), Transform.Rotation * session.Rotation);
}

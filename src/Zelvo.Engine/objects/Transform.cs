namespace Zelvo.Engine;

/// <summary>An object's place in the hierarchy and in space.</summary>
public class Transform : Component
{
    readonly List<Transform> children = [];
    Matrix4x4 cachedLocalToWorld, cachedWorldToLocal;
    Quaternion cachedRotation;
    long cachedRevision, cachedInverseRevision, cachedRotationRevision;

    internal Transform() { }

    public Transform? Parent { get; private set; }
    public Transform Root => Parent?.Root ?? this;

    /// <summary>The live list: copy it before changing the hierarchy while walking it.</summary>
    /// <summary>Walked by every frame's layout and drawing, so a <c>foreach</c> over it allocates nothing.</summary>
    public ChildList Children => new(children);

    public virtual Vector3 LocalPosition { get; set => Move(ref field, value); }
    public Quaternion LocalRotation { get; set => Move(ref field, value); } = Quaternion.Identity;
    public Vector3 LocalScale { get; set => Move(ref field, value); } = Vector3.One;

    public Vector3 Position
    {
        get => LocalToWorld.Translation;
        set => LocalPosition = Parent?.InverseTransformPoint(value) ?? value;
    }

    public Quaternion Rotation
    {
        get
        {
            // Kept like the matrix: a ray cast asks every graphic under the finger which way it faces.
            if (cachedRotationRevision != SceneObject.World.PoseRevision)
                (cachedRotation, cachedRotationRevision) = (Parent is null ? LocalRotation : Parent.Rotation * LocalRotation, SceneObject.World.PoseRevision);

            return cachedRotation;
        }

        set => LocalRotation = Quaternion.Normalize(Parent is null ? value : Parent.Rotation.Inverted * value);
    }

    public Pose Pose
    {
        get => new(Position, Rotation);
        set => (Position, Rotation) = value;
    }

    public Vector3 EulerAngles
    {
        get => Rotation.EulerAngles;
        set => Rotation = Quaternion.Euler(value);
    }

    public Vector3 LocalEulerAngles
    {
        get => LocalRotation.EulerAngles;
        set => LocalRotation = Quaternion.Euler(value);
    }

    /// <summary>The scale in the world; exact unless an unevenly scaled parent holds a turned child.</summary>
    public Vector3 WorldScale => Parent is null ? EffectiveScale : Parent.WorldScale * EffectiveScale;

    public Vector3 Forward => Rotation * Vector3.Forward;
    public Vector3 Right => Rotation * Vector3.Right;
    public Vector3 Up => Rotation * Vector3.Up;

    public Matrix4x4 LocalToParent =>
        Matrix4x4.CreateScale(EffectiveScale) * Matrix4x4.CreateFromQuaternion(LocalRotation) * Matrix4x4.CreateTranslation(LocalPosition);

    public Matrix4x4 LocalToWorld
    {
        get
        {
            if (cachedRevision != SceneObject.World.PoseRevision)
            {
                cachedLocalToWorld = Parent is null || IgnoresParent ? LocalToParent : LocalToParent * Parent.LocalToWorld;
                cachedRevision = SceneObject.World.PoseRevision;
            }

            return cachedLocalToWorld;
        }
    }

    /// <summary>All zero for an object scaled to nothing.</summary>
    public Matrix4x4 WorldToLocal
    {
        get
        {
            if (cachedInverseRevision != SceneObject.World.PoseRevision)
                (cachedWorldToLocal, cachedInverseRevision) = (Matrix4x4.Invert(LocalToWorld, out var inverse) ? inverse : default, SceneObject.World.PoseRevision);

            return cachedWorldToLocal;
        }
    }

    /// <summary>The position among the siblings; later ones are drawn on top.</summary>
    public int SiblingIndex
    {
        get => Parent?.children.IndexOf(this) ?? 0;
        set
        {
            Parent?.children.Remove(this);
            Parent?.children.Insert(Math.Clamp(value, 0, Parent.children.Count), this);
            SceneObject.World.PoseRevision++;
            UI.LayoutRebuilder.MarkDirty(SceneObject);
        }
    }

    private protected virtual Vector3 EffectiveScale => LocalScale;
    private protected virtual bool IgnoresParent => false;

    public void SetAsFirstSibling() => SiblingIndex = 0;

    public void SetAsLastSibling() => SiblingIndex = int.MaxValue;

    /// <summary>True for the transform itself too.</summary>
    public bool IsBelow(Transform ancestor) => this == ancestor || Parent?.IsBelow(ancestor) == true;

    /// <param name="keepWorldPose">False keeps the local values instead, as UI objects usually want.</param>
    public void SetParent(Transform? parent, bool keepWorldPose = true)
    {
        if (parent == Parent)
            return;

        if (parent?.IsBelow(this) == true)
            throw new InvalidOperationException($"'{SceneObject.Path}' cannot become its own descendant.");

        var (pose, scale, scene) = (Pose, WorldScale, SceneObject.Scene);
        Link(parent);
        SceneObject.MoveRootTo(parent is null ? scene : null);
        if (keepWorldPose)
        {
            Pose = pose;
            var local = scale / (parent?.WorldScale ?? Vector3.One);
            LocalScale = float.IsFinite(local.LengthSquared()) ? local : LocalScale;
        }

        SceneObject.RefreshActivity();
    }

    public Vector3 TransformPoint(Vector3 local) => Vector3.Transform(local, LocalToWorld);

    public Vector3 InverseTransformPoint(Vector3 world) => Vector3.Transform(world, WorldToLocal);

    public Vector3 TransformDirection(Vector3 local) => Rotation * local;

    public Vector3 InverseTransformDirection(Vector3 world) => Rotation.Inverted * world;

    /// <summary>Turns about one of the object's own axes.</summary>
    public void Rotate(Vector3 localAxis, float degrees) =>
        LocalRotation = Quaternion.Normalize(LocalRotation * Quaternion.AngleAxis(degrees, localAxis));

    public void RotateAround(Vector3 point, Vector3 worldAxis, float degrees)
    {
        var turn = Quaternion.AngleAxis(degrees, worldAxis);
        Pose = new(point + turn * (Position - point), turn * Rotation);
    }

    public void LookAt(Vector3 point, Vector3? up = null)
    {
        if (!point.Approximately(Position))
            Rotation = Quaternion.LookRotation(point - Position, up);
    }

    internal void Link(Transform? parent)
    {
        if (Parent is not null)
            UI.LayoutRebuilder.MarkDirty(Parent.SceneObject);

        UI.LayoutRebuilder.MarkDirty(SceneObject);
        Parent?.children.Remove(this);
        Parent = parent;
        Parent?.children.Add(this);
        SceneObject.World.PoseRevision++;
    }

    private protected void Move<T>(ref T slot, T value) where T : IEquatable<T>
    {
        if (slot.Equals(value))
            return;

        slot = value;
        SceneObject.World.PoseRevision++;
        // A rectangle is what layouts read and set; a pose in the 3D world lays nothing out again.
        if (this is RectTransform)
            UI.LayoutRebuilder.MarkDirty(SceneObject);
    }
}

/// <summary>
/// Sets one coordinate of a transform's local or world position, and lists the components of a
/// branch, comparing instance ids to drop the transform itself.
/// </summary>
public static class EngineTransformExtensions
{
    /// <summary>
    /// The with expression makes a changed copy of the position, so only the assignment back moves
    /// the transform. From a local position of (1, 2, 3), ChangeLocalY with 5 gives (1, 5, 3).
    /// </summary>
    public static void ChangeLocalX(this Transform transform, float value) => transform.LocalPosition = transform.LocalPosition with { X = value };
    public static void ChangeLocalY(this Transform transform, float value) => transform.LocalPosition = transform.LocalPosition with { Y = value };
    public static void ChangeLocalZ(this Transform transform, float value) => transform.LocalPosition = transform.LocalPosition with { Z = value };
    public static void ChangeGlobalX(this Transform transform, float value) => transform.Position = transform.Position with { X = value };
    public static void ChangeGlobalY(this Transform transform, float value) => transform.Position = transform.Position with { Y = value };
    public static void ChangeGlobalZ(this Transform transform, float value) => transform.Position = transform.Position with { Z = value };

    /// <summary>The <typeparamref name="T"/> of the branch, leaving the transform itself out.</summary>
    public static List<T> GetComponentsInChildrenWithoutParent<T>(this Transform transform, bool includeInactive) where T : class =>
        [.. transform.SceneObject.FindAllInChildren<T>(includeInactive).Where(each => (each as EngineObject)?.InstanceId != transform.InstanceId)];
}

namespace Zelvo.Voz;

/// <summary>
/// Base of every element kind's settings. Its identity is the element's key: the elements model keeps at most one live
/// element per settings asset, and triggers, state views and situations name elements by it.
/// </summary>
public abstract class AbstractElementSettingsAsset : SettingsAsset
{
    /// <summary>Creates, not yet initialised, the element of this kind for these settings.</summary>
    public abstract AbstractElement InstantiateElementUnderParent(Transform? parent);

    /// <summary>The creation step of every kind: an object named after <typeparamref name="T"/>, put under the parent.</summary>
    protected T InstantiateElementUnderParent<T>(Transform? parent) where T : AbstractElement, new()
    {
        var element = new SceneObject(typeof(T).Name).Add<T>();
        element.settingsAsset = this;
        element.Transform.SetParent(parent, keepWorldPose: true);
        return element;
    }
}

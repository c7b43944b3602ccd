namespace Zelvo.TransformAnchorProperty.Impl;

/// <summary>Reports the activation changes of its object: true when it becomes active, false when it goes inactive.</summary>
public sealed class SceneObjectDisabledEvents : Component
{
    public Action<bool>? callback;

    protected override void OnEnable()
    {
        if (SceneObject.ActiveInHierarchy)
            callback?.Invoke(true);
    }

    protected override void OnDisable()
    {
        if (!SceneObject.ActiveInHierarchy)
            callback?.Invoke(false);
    }
}

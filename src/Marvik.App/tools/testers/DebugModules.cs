namespace Zelvo.InputModule.Impl;

static class DebugModules
{
    /// <summary>Disables the first plain pointer module and the first real touch module on the object, not the simulations.</summary>
    public static void DisableOthers(SceneObject target)
    {
        foreach (var kind in new[] { typeof(PointerInputModule), typeof(StandardTouchInputModule) })
        {
            if (target.FindAll<Zelvo.Engine.UI.InputModule>().FirstOrDefault(module => module.GetType() == kind) is { } module)
                module.Enabled = false;
        }
    }
}

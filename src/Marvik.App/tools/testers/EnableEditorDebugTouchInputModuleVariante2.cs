namespace Zelvo.InputModule.Impl;

/// <summary>Swaps the second touch simulation in on the event-system object when asked; nothing asks at run time.</summary>
public sealed class EnableEditorDebugTouchInputModuleVariante2 : Component
{
    public void DisableOtherInputModules() => DebugModules.DisableOthers(SceneObject);

    public void AddAndEnableDebugInputModule() => SceneObject.GetOrAdd<StandardDebugTouchInputModuleVariante2>().Enabled = true;
}

namespace Zelvo.InputModule.Impl;

/// <summary>Swaps the touch simulation in on the event-system object when asked; nothing asks at run time.</summary>
public sealed class EnableEditorDebugTouchInputModule : Component
{
    StandardDebugTouchInputModule? _standardDebugTouchInputModule;

    public void DisableOtherInputModules() => DebugModules.DisableOthers(SceneObject);

    public void AddAndEnableDebugInputModule()
    {
        _standardDebugTouchInputModule = SceneObject.GetOrAdd<StandardDebugTouchInputModule>();
        _standardDebugTouchInputModule.Enabled = true;
    }

    public StandardDebugTouchInputModule? GetStandardDebugTouchInputModule() => _standardDebugTouchInputModule;
}

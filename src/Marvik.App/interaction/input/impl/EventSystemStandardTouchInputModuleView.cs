using Zelvo.Ioc;

namespace Zelvo.InputModule.Impl;

/// <summary>Hands the event system and its touch input module to the model when it starts.</summary>
public sealed class EventSystemStandardTouchInputModuleView : View
{
    public EventSystem? eventSystem;
    public StandardTouchInputModule? _touchInputModule;

    /// <summary>Set only by editor tooling; wins over <see cref="_touchInputModule"/>.</summary>
    public StandardDebugTouchInputModule? _editorDebugTouchInputModule;

    public EngineEvent onStart = new();

    public StandardTouchInputModule? GetStandardTouchInputModule()
    {
        if (_editorDebugTouchInputModule is not null)
            return _editorDebugTouchInputModule;

        if (_touchInputModule is null)
            Log.Error(this, "StandardTouchInputModule not found.");

        return _touchInputModule;
    }

    public StandardDebugTouchInputModule? GetEditorStandardDebugTouchInputModule() => _editorDebugTouchInputModule;

    protected override void OnStart() => onStart.Invoke();
}

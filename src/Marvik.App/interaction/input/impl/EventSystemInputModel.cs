/*
 * Holds the two references that the view's mediator hands over at start, and from which the drag
 * threshold service gets its module. Each slot refuses a newcomer while the object it holds is
 * alive, and accepts one again once that object is gone.
 */
namespace Zelvo.InputModule.Impl;

/// <summary>Remembers the scene's event system and touch input module, the first of each handed over.</summary>
public sealed class EventSystemInputModel
{
    EventSystem? _eventSystem;
    StandardTouchInputModule? _standardTouchInputModule;

    public StandardTouchInputModule? standardTouchInput
    {
        // Logs but does not throw when no live module is held, so callers must still check for
        // null.
        get
        {
            if (!_standardTouchInputModule.IsAlive())
            {
                Log.Error(this, "Nullreference for StandardTouchInputModule. Make sure EventSystem has a StandardTouchInputModule added "
                    + "and a EventSystemStandardTouchInputModuleView exists in the scene.");
            }

            return _standardTouchInputModule;
        }
    }

    public void SaveEventSystem(EventSystem? eventSystem)
    {
        if (_eventSystem.IsAlive())
            Log.Error(this, "An EventSystem is already added in model!");
        else
            _eventSystem = eventSystem;
    }

    public void SaveStandardTouchInputModule(StandardTouchInputModule? module)
    {
        if (_standardTouchInputModule.IsAlive())
            Log.Error(this, "A StandardTouchInputModule is already added in model!");
        else
            _standardTouchInputModule = module;
    }
}

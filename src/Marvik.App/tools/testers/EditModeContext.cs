using Zelvo.AppHandler;
using Zelvo.Ioc;
using Zelvo.ObjectManipulationModule.Api;

namespace Zelvo.ObjectManipulationModule.Impl;

/// <summary>The edit mode's own scene context: the app handler's lists and the edit mode's core and view lists, and its test panel.</summary>
public sealed class EditModeContext(EditModeContextView view) : Context(view)
{
    protected override void MapBindings()
    {
        base.MapBindings();
        ApplicationHandlerBindings.MapCoreBindings(this);
        ApplicationHandlerBindings.MapBindings(this);
        ObjectManipulationBindings.MapCoreBindings(this);
        ObjectManipulationBindings.MapBindings(this);
        EditModeTestBindings.MapBindings(this);
    }
}

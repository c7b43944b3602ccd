using Zelvo.Ioc;

namespace Zelvo.ObjectManipulationModule.Impl;

/// <summary>The root of a scene that runs the edit mode on its own, without AR.</summary>
public sealed class EditModeContextView : ContextView
{
    protected override Context CreateContext() => new EditModeContext(this);
}

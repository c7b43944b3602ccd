using Zelvo.Ioc;

namespace Zelvo.ObjectManipulationModule.Impl;

/// <summary>The edit mode's test panel, bound in the test scene's context beside the edit mode's own view list.</summary>
public static class EditModeTestBindings
{
    public static void MapBindings(Context context) => context.MediationBinder.Bind<EditModeTestView>().To<EditModeTestViewMediator>();
}

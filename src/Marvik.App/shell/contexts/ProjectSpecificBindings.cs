using Zelvo.Ioc;
using Zelvo.StoveConfig;

namespace Marvik.Shell;

/// <summary>The app's own views inside element templates, for the element context of the state machine.</summary>
public static class ProjectSpecificBindings
{
    public static void MapElementContextBindings(Context elementContext) => StoveConfigBindings.MapElementBindings(elementContext);
}

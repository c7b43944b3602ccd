using Zelvo.Blending;
using Zelvo.Ioc;
using Zelvo.LaunchConfig;

namespace Marvik.Shell;

/// <summary>The start screen's context: the fade curtain and the launch configuration.</summary>
public sealed class VozStartScreenContext(VozStartScreenContextView view) : Context(view)
{
    protected override void MapBindings()
    {
        base.MapBindings();
        BlendingBindings.MapCoreBindings(this);
        LaunchConfigStandardBindings.MapCoreBindings(this);
    }
}

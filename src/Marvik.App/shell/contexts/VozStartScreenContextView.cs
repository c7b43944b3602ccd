using Zelvo.Ioc;

namespace Marvik.Shell;

/// <summary>
/// The start screen's context view. The objects of the two native AR adapters are switched off before the context is
/// made, so that none of their views registers; those of the AR framework keep the state the scene gave them.
/// </summary>
public sealed class VozStartScreenContextView : ContextView
{
    public SceneObject?[]? arKitObjects;
    public SceneObject?[]? arCoreObjects;
    public SceneObject?[]? arFrameworkObjects;

    protected override Context CreateContext()
    {
        arKitObjects.SetActiveIfNotNull(false);
        arCoreObjects.SetActiveIfNotNull(false);
        return new VozStartScreenContext(this);
    }
}

namespace Zelvo.ObjectManipulationModule.Api;

/// <summary>The object to put into edit mode; none means no object.</summary>
public sealed class EditModeObjectVO(SceneObject? go)
{
    public SceneObject? go = go;
}

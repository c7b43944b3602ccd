namespace Zelvo.Voz;

/// <summary>The component set of one shown 3D model.</summary>
public interface IModel3DElementComponents
{
    SceneObject GetParent();
}

namespace Zelvo.Voz;

/// <summary>The component set of a shown model: the renderer that colour views change.</summary>
public sealed class SimpleModel3DElementComponents : Component, IModel3DElementComponents
{
    public MeshRenderer? meshRenderer;

    public SceneObject GetParent() => SceneObject;
}

namespace Zelvo.Voz;

/// <summary>The settings of an animated model: a template element, and the pose it takes in the 3D room if asked.</summary>
public sealed class AnimatedModel3DElementSO : TemplateElementSettingsAsset
{
    /// <summary>In the 3D room, take the pose below and stop following the room's anchor.</summary>
    public bool applyRoom3DTransformValuesOnElementView;

    public Vector3 positionIn3D;

    /// <summary>Degrees.</summary>
    public Vector3 eulerAnglesIn3D;

    public Vector3 scaleIn3D = Vector3.One;

    public override AbstractElement InstantiateElementUnderParent(Transform? parent)
    {
        var element = InstantiateElementUnderParent<AnimatedModel3DElement>(parent);
        element.animatedModel3DElementSO = this;
        return element;
    }
}

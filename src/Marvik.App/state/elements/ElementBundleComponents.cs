using Zelvo.ARTrackingProperty.Api;

namespace Zelvo.Voz;

/// <summary>The element components that a downloaded model may carry in its nodes' component lists.</summary>
public static class ElementBundleComponents
{
    public static void Register()
    {
        BundleComponents.Register(nameof(GroundPivotPropertyView), GroundPivotOf);
        BundleComponents.Register(nameof(ScaleDifferentInStateComponent), fields => new ScaleDifferentInStateComponent
        {
            state = fields.Enum("state", StateEnum.NotARState),
            scaleFactor = fields.Vector("scaleFactor", Vector3.One),
        });
        BundleComponents.Register(nameof(SimpleModel3DElementComponents), fields => new SimpleModel3DElementComponents
        {
            meshRenderer = fields.NodeNamed("meshRenderer")?.Find<MeshRenderer>() ?? fields.Node.Find<MeshRenderer>(),
        });
        BundleComponents.Register(nameof(Model3DElementView), _ => new Model3DElementView());
    }

    /// <summary>The node itself is the model's root and, unless another node is named, its ground anchor.</summary>
    static GroundPivotPropertyView GroundPivotOf(ComponentFields fields) => new()
    {
        groundPivotComponent = new(fields.Node)
        {
            groundAnchor = (fields.NodeNamed("groundAnchor") ?? fields.Node).Transform,
            shadowPlane = fields.NodeNamed("shadowPlane")?.Transform,
            shadowPlaneFullGrounded = fields.NodeNamed("shadowPlaneFullGrounded")?.Transform,
        },
    };
}

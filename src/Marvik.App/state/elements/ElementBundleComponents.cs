/*
 * Teaches the bundle loader to build element components from the fields a model file gives them.
 * Register ties each component's class name to a factory, which reads the fields, fills in
 * defaults and returns the new component. Small factories are written inline; the animated model,
 * the material swapper and the ground pivot have their own methods, which use helpers for nested
 * lists. Wrong references in a file surface as InvalidDataException where a factory checks for
 * them, and otherwise fall back to a default.
 */
using Zelvo.ARTrackingProperty.Api;
using Zelvo.ObjectManipulationModule.Impl;
using Zelvo.ProductVariants;

namespace Zelvo.Voz;

/// <summary>The element components that a downloaded model may carry in its nodes' component lists.</summary>
public static class ElementBundleComponents
{
    public static void Register()
    {
        // The key is the class name, so renaming one of these classes also changes the name that
        // model files must use for it.
        BundleComponents.Register(nameof(GroundPivotPropertyView), GroundPivotOf);
        BundleComponents.Register(nameof(ScaleDifferentInStateComponent), fields => new ScaleDifferentInStateComponent
        {
            state = fields.Enum("state", StateEnum.NotARState),
            scaleFactor = fields.Vector("scaleFactor", Vector3.One),
        });
        // A named node without a mesh is not an error here: the search falls back to this node's
        // own mesh, as it does when no node is named.
        BundleComponents.Register(nameof(SimpleModel3DElementComponents), fields => new SimpleModel3DElementComponents
        {
            meshRenderer = fields.NodeNamed("meshRenderer")?.Find<MeshRenderer>() ?? fields.Node.Find<MeshRenderer>(),
        });
        BundleComponents.Register(nameof(Model3DElementView), _ => new Model3DElementView());
        BundleComponents.Register(nameof(AnimatedModel3DElementView), AnimatedModelOf);
        BundleComponents.Register(nameof(ShadowStrengthUpdate), fields => new ShadowStrengthUpdate
        {
            shaddowCastingObject = fields.NodeNamed("shaddowCastingObject"),
            shadowDistance = fields.Float("shadowDistance", 1),
            maxShadowStrength = fields.Float("maxShadowStrength", 1),
        });
        // Finds only a swapper that the node already has; when the swapper is built after the
        // view, SwapperOf fills the slot instead.
        BundleComponents.Register(nameof(MaterialPropertyView), fields => new MaterialPropertyView
        {
            materialSwapper = fields.Node.Find<AMaterialSwapper>(),
        });
        BundleComponents.Register(nameof(MaterialSwapperDefault), SwapperOf);
    }

    /// <summary>
    /// "animator" and "shadowAnimator" name nodes with an animator (the node's own animator by default), "planeRenderer" a
    /// node with a mesh, "model3D" a node, "rotationComponentInAR" a node with a rotation component, and the two state lists
    /// [{ "node" }]. Buttons are the app's and come with no file.
    /// </summary>
    static AnimatedModel3DElementView AnimatedModelOf(ComponentFields fields)
    {
        // The text defaults repeat the view's own field values, so change both together. An absent
        // planeRenderer gives null and thus no fade, while a named node without a mesh throws.
        var view = new AnimatedModel3DElementView
        {
            triggerOnStart = fields.Text("triggerOnStart") ?? "StartAnimation",
            triggerOnStateChange = fields.Text("triggerOnStateChange") ?? "JumpToFinalPose",
            triggerOnDestroy = fields.Text("triggerOnDestroy") ?? "RevertStartAnimation",
            showState = fields.Text("showState") ?? "FinalPose",
            planeRenderer = fields.NodeNamed("planeRenderer") is { } plane
                ? plane.Find<MeshRenderer>() ?? throw new InvalidDataException($"the field 'planeRenderer' is wrong: the node '{plane.Name}' has no mesh")
                : null,
            model3D = fields.NodeNamed("model3D"),
            useExtraShadowAnimator = fields.Bool("useExtraShadowAnimator", false),
            triggerShadowMove = fields.Text("triggerShadowMove") ?? "Move",
            objectsOnlyActiveInARState = NodesOf(fields, "objectsOnlyActiveInARState"),
            objectsOnlyActiveIn3DRoomState = NodesOf(fields, "objectsOnlyActiveIn3DRoomState"),
        };
        // The view is returned with its animator possibly still unset: both branches assign it in
        // a callback. The node's own animator is looked up only if the file has no "animator"
        // field, so a named one is never replaced by it.
        if (fields.Has("animator"))
            fields.ComponentNamed<Animator>("animator", animator => view.animator = animator);
        else
            fields.Finally(() => view.animator = fields.Node.Find<Animator>());

        fields.ComponentNamed<Animator>("shadowAnimator", animator => view.shadowAnimator = animator);
        fields.ComponentNamed<RotationComponent>("rotationComponentInAR", rotation => view.rotationComponentInAR = rotation);
        return view;
    }

    /// <summary>
    /// The list is built at once, so an entry without a node fails the component while it is being
    /// read instead of leaving a gap.
    /// </summary>
    static List<SceneObject> NodesOf(ComponentFields fields, string field) =>
        [.. fields.List(field).Select(entry => entry.NodeNamed("node") ?? throw new InvalidDataException($"an entry of '{field}' names no node"))];

    /// <summary>
    /// "materialSwapSettings": [{ "variantName", "singleMeshRendererSwapSettings": [{ "meshRenderer": node, "material": [{ "name" }] }] }],
    /// "materialChangeUIElements": [{ "color", "sprite": picture }]. A view on the same node takes it, whichever comes first.
    /// </summary>
    static MaterialSwapperDefault SwapperOf(ComponentFields fields)
    {
        var swapper = new MaterialSwapperDefault
        {
            startMaterialIndex = fields.Int("startMaterialIndex", 0),
            materialSwapSettings = [.. fields.List("materialSwapSettings").Select(VariantOf)],
            materialChangeUIElements = [.. fields.List("materialChangeUIElements").Select(LookOf)],
        };
        // Looks and variants are paired by position, and Zip stops at the shorter list. With three
        // variants and two looks, the first two looks take the names of the first two variants and
        // the third variant gets no look.
        foreach (var (look, variant) in swapper.materialChangeUIElements.Zip(swapper.materialSwapSettings))
            look.name = variant.variantName;

        // Covers a view built before its swapper. Only an empty slot is filled, so a swapper the
        // view already holds is kept.
        if (fields.Node.Find<MaterialPropertyView>() is { materialSwapper: null } view)
            view.materialSwapper = swapper;

        return swapper;
    }

    /// <summary>
    /// The name stays unset here, because it comes from the variant at the same position in
    /// SwapperOf.
    /// </summary>
    static MaterialChangeUIElement LookOf(ComponentFields fields) => new(fields.Color("color", Color.White), fields.Texture("sprite"));

    static MaterialSwapSetting VariantOf(ComponentFields fields) => new()
    {
        variantName = fields.Text("variantName") ?? "",
        singleMeshRendererSwapSettings = [.. fields.List("singleMeshRendererSwapSettings").Select(RendererSwapOf)],
    };

    /// <summary>
    /// Strict where SimpleModel3DElementComponents is lenient: there is no fallback to the own
    /// node's mesh, and a material entry without a name throws. Materials keep the order of the
    /// file.
    /// </summary>
    static SingleMeshRendererSwapSetting RendererSwapOf(ComponentFields fields) => new()
    {
        meshRenderer = fields.NodeNamed("meshRenderer")?.Find<MeshRenderer>()
            ?? throw new InvalidDataException("a variant names no node with a mesh"),
        material = [.. fields.List("material").Select(entry => entry.Material("name")
            ?? throw new InvalidDataException("a material entry has no name"))],
    };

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

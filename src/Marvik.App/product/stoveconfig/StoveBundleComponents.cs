/*
 * Registers, under each component's class name, a factory that builds the component from the
 * fields of a downloaded node. Plain values are read at once, with a fallback where one is given,
 * while most references to other components are filled in by callbacks. The larger factories, for
 * the fire and for the part a finger moves, have methods of their own.
 */
using Zelvo.Fire;
using Zelvo.ObjectManipulationModule.Impl;

namespace Zelvo.StoveConfig;

/// <summary>
/// The stove components that a downloaded stove carries in its nodes' component lists: what the configurator switches,
/// the fire, and the part that a finger turns, scales and moves.
/// </summary>
public static class StoveBundleComponents
{
    public static void Register()
    {
        // The key comes from nameof, so renaming the class also changes the name under which a
        // bundle must list it. The field names are plain strings and do not follow a rename of the
        // C# fields.
        BundleComponents.Register(nameof(OfenSettings), fields => new OfenSettings
        {
            parentOfFireParticleSystem = fields.NodeNamed("parentOfFireParticleSystem"),
            pipeIsPermanentlyVisible = fields.Bool("pipeIsPermanentlyVisible", false),
            parentOfPipe = fields.NodeNamed("parentOfPipe"),
            parentOfFuSchu = fields.NodeNamed("parentOfFuSchu"),
            rechteckFuSchu = fields.NodeNamed("rechteckFuSchu"),
            tropfenFuSchu = fields.NodeNamed("tropfenFuSchu"),
            rundbogenFuSchu = fields.NodeNamed("rundbogenFuSchu"),
            shadowPlane = fields.NodeNamed("shadowPlane"),
            measurementsPicture = fields.Texture("measurementsPicture"),
        });
        BundleComponents.Register(nameof(StoveConfigurationView), fields =>
        {
            var view = new StoveConfigurationView();
            // Looked up in a callback rather than here, since the OfenSettings of the same node
            // may be listed after this view. A node without one raises InvalidDataException
            // instead of yielding a view with no settings.
            fields.Finally(() => view.ofenSettings = fields.Node.Find<OfenSettings>()
                ?? throw new InvalidDataException($"its node has no {nameof(OfenSettings)}"));
            return view;
        });
        BundleComponents.Register(nameof(FireControllerView), fields =>
        {
            var view = new FireControllerView();
            fields.ComponentNamed<FireParticleSystemController>("fireController", controller => view.fireController = controller);
            return view;
        });
        BundleComponents.Register(nameof(FireParticleSystemController), FireOf);
        BundleComponents.Register(nameof(FireLight), fields => new FireLight
        {
            intensity = fields.Float("intensity", 3.5f),
            multiplier = fields.Float("multiplier", 3),
            speed = fields.Float("speed", 1),
            burning = fields.Bool("burning", true),
        });
        // Unlike the references passed to ComponentNamed, these renderers are sought immediately,
        // so they must already be on their nodes. Where NodeNamed gives null, the renderer stays
        // null.
        BundleComponents.Register(nameof(zelvoFireEmberAshController), fields => new zelvoFireEmberAshController
        {
            FireRenderer = fields.NodeNamed("FireRenderer")?.Find<MeshRenderer>(),
            EmberRenderer = fields.NodeNamed("EmberRenderer")?.Find<MeshRenderer>(),
        });
        BundleComponents.Register(nameof(ManipulationObject), ManipulationOf);
    }

    /// <summary>
    /// The colours fall back to black. The audio fade time is held to at least 0.01: a field of 0
    /// or -1 becomes 0.01, and a missing one gives 0.4.
    /// </summary>
    static FireParticleSystemController FireOf(ComponentFields fields)
    {
        var fire = new FireParticleSystemController
        {
            emberEmissionStartColor = fields.Color("emberEmissionStartColor", Color.Black),
            emberEmissionEndColor = fields.Color("emberEmissionEndColor", Color.Black),
            emberAshEmissiionStartColor = fields.Color("emberAshEmissiionStartColor", Color.Black),
            emberAshEmissionEndColor = fields.Color("emberAshEmissionEndColor", Color.Black),
            largeFlameMaterial = fields.Material("largeFlameMaterial"),
            emberMaterial = fields.Material("emberMaterial"),
            emberAshMaterial = fields.Material("emberAshMaterial"),
            _audioFadeOutTime = MathF.Max(fields.Float("_audioFadeOutTime", 0.4f), 0.01f),
        };
        // These four references are set on the controller by callbacks, so code here must not
        // count on them being filled when the method returns.
        fields.ComponentNamed<ParticleSystem>("fireParticleSystem", flames => fire.fireParticleSystem = flames);
        fields.ComponentNamed<ParticleSystem>("fireEmberParticleSystem", sparks => fire.fireEmberParticleSystem = sparks);
        fields.ComponentNamed<Light>("fireLight", light => fire.fireLight = light);
        fields.ComponentNamed<AudioSource>("audioSource", sound => fire.audioSource = sound);
        return fire;
    }

    /// <summary>
    /// "target": the child that carries the collider and that a finger moves (the root by default, though anchor updates
    /// overwrite the root). Two fingers turn it about y, a pinch scales it between "minScale" and "maxScale" (0.5 and 2),
    /// a drag moves it along the floor.
    /// </summary>
    static ManipulationObject ManipulationOf(ComponentFields fields)
    {
        var target = fields.NodeNamed("target") ?? fields.Node;
        // The part is added to the target node, whereas the ManipulationObject returned below is
        // built for the node being read. The colliderScale braces set limits on an object that
        // InteractableTransform already holds; they do not create one.
        var part = target.Add(new InteractableTransform
        {
            targetTransform = target.Transform,
            useRotation = true,
            rotationType = RotationInteractionType.gesture,
            useGlobalRotationGesture = true,
            useScale = true,
            allowGlobalScaleViaPinch = true,
            colliderScale = { xMinScale = fields.Float("minScale", 0.5f), xMaxScale = fields.Float("maxScale", 2) },
            useTranslation = true,
        });
        // Reads the same "target" field again, this time for its collider. If that gives null, the
        // collider found from the component's own node is used, and turning, scaling and moving
        // all share the one result.
        fields.ComponentNamed<Collider>("target", collider =>
        {
            collider ??= fields.Node.Find<Collider>();
            (part.colliderRotation.collider, part.colliderScale.collider, part.colliderTranslation.collider) = (collider, collider, collider);
        });
        // Only a null objectId is replaced by the node's name; an empty text would be kept as the
        // id.
        return new ManipulationObject { objectId = fields.Text("objectId") ?? fields.Node.Name, interactableTransforms = [part] };
    }
}

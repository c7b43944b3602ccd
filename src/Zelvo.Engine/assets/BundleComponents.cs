/*
 * Turns an entry of a node's component list into an engine component: a type name leads to a
 * factory, and the factory reads the entry's fields, each with a default for when it is left out.
 * Register writes to the table and Find reads from it, so a type must be registered before a
 * bundle that names it is loaded. The factories return a finished component or throw what
 * ComponentFields.Wrong makes, with the field and the reason. The collider factories also look at
 * the node itself, and the animator factory builds a whole controller from nested lists.
 */
namespace Zelvo.Engine;

/// <summary>
/// The component types that a bundle's nodes may ask for, by the name in their component list, each with the factory
/// that makes one from the entry's fields. The app registers its own at start; the engine's own are there from the start.
/// A node that names any other type gets no such component, with the reason in the log, and the rest of the bundle loads.
/// </summary>
public static class BundleComponents
{
    /// <summary>
    /// The lambda makes a new dictionary at each call, so a type registered in one table does not
    /// show up in another. Names are compared exactly: "light" does not find Light.
    /// </summary>
    static readonly PerWorld<Dictionary<string, Func<ComponentFields, Component>>> factories = new(() => new(EngineFactories()));

    /// <summary>Adds or replaces a type.</summary>
    public static void Register<T>(string type, Func<ComponentFields, T> create) where T : Component => factories.Value[type] = create;

    public static bool IsRegistered(string type) => factories.Value.ContainsKey(type);

    /// <summary>
    /// Null for a name that is not in the table, so the caller has to test the result before
    /// calling it.
    /// </summary>
    internal static Func<ComponentFields, Component>? Find(string type) => factories.Value.GetValueOrDefault(type);

    /// <summary>
    /// The keys come from the class names. Renaming one of these classes therefore changes the name
    /// that bundles must use, and files with the old name no longer find it.
    /// </summary>
    static Dictionary<string, Func<ComponentFields, Component>> EngineFactories() => new()
    {
        [nameof(BoxCollider)] = BoxColliderOf,
        [nameof(SphereCollider)] = SphereColliderOf,
        [nameof(Light)] = LightOf,
        [nameof(AudioSource)] = AudioSourceOf,
        [nameof(AudioListener)] = _ => new AudioListener(),
        [nameof(ParticleSystem)] = ParticleSystemOf,
        [nameof(Animator)] = AnimatorOf,
        [nameof(ReflectionProbe)] = ReflectionProbeOf,
    };

    /// <summary>"cubemap": the file's picture of the surroundings in latitude and longitude.</summary>
    static ReflectionProbe ReflectionProbeOf(ComponentFields fields) => new()
    {
        Size = fields.Vector("size", new(10)),
        Center = fields.Point("center", Vector3.Zero),
        Intensity = fields.Float("intensity", 1),
        CustomCubemap = fields.Texture("cubemap"),
    };

    /// <summary>"fitMesh": true takes the box around the node's mesh.</summary>
    static BoxCollider BoxColliderOf(ComponentFields fields)
    {
        // The mesh is looked up only when "fitMesh" is true, so a node without one is fine
        // otherwise. The box gives just the defaults: a "size" or "center" in the entry still wins
        // over the fitted one.
        var bounds = fields.Bool("fitMesh", false) ? MeshBounds(fields) : new Bounds(Vector3.Zero, Vector3.One);
        return new() { Size = fields.Vector("size", bounds.Size), Center = fields.Point("center", bounds.Center) };
    }

    static SphereCollider SphereColliderOf(ComponentFields fields)
    {
        var bounds = fields.Bool("fitMesh", false) ? MeshBounds(fields) : new Bounds(Vector3.Zero, Vector3.One);
        // Half the longest edge, so a mesh box of 2 x 4 x 1 gives a radius of 2. The sphere
        // reaches the ends of the longest axis, not always the corners of the box.
        var radius = MathF.Max(bounds.Size.X, MathF.Max(bounds.Size.Y, bounds.Size.Z)) / 2;
        return new() { Radius = fields.Float("radius", radius), Center = fields.Point("center", bounds.Center) };
    }

    /// <summary>
    /// The node must have its renderer and mesh by the time the factory runs, or "fitMesh" is
    /// refused even though the file gives the node a mesh.
    /// </summary>
    static Bounds MeshBounds(ComponentFields fields) => fields.Node.Find<MeshRenderer>()?.Mesh?.Bounds
        ?? throw ComponentFields.Wrong("fitMesh", "the node has no mesh");

    static Light LightOf(ComponentFields fields) => new()
    {
        Type = fields.Enum("lightType", LightType.Point),
        Color = fields.Color("color", Color.White),
        Intensity = fields.Float("intensity", 1),
        Range = fields.Float("range", 10),
        SpotAngle = fields.Float("spotAngle", 30),
        Shadows = fields.Enum("shadows", LightShadows.None),
        ShadowStrength = fields.Float("shadowStrength", 1),
        CullingMask = fields.Int("cullingMask", Physics.AllLayers),
        Enabled = fields.Bool("enabled", true),
    };

    static AudioSource AudioSourceOf(ComponentFields fields) => new()
    {
        Clip = fields.Sound("clip"),
        Volume = fields.Float("volume", 1),
        Pitch = fields.Float("pitch", 1),
        Loop = fields.Bool("loop", false),
        Mute = fields.Bool("mute", false),
        PlayOnAwake = fields.Bool("playOnAwake", true),
        SpatialBlend = fields.Float("spatialBlend", 0),
        MinDistance = fields.Float("minDistance", 1),
        MaxDistance = fields.Float("maxDistance", 500),
    };

    static ParticleSystem ParticleSystemOf(ComponentFields fields)
    {
        // Null when the entry has no "shape", which leaves the shape at its class's own defaults.
        // A shape that is given but incomplete takes its missing fields from the defaults written
        // below.
        var shape = fields.Inner("shape");
        // The counts are held in range instead of refused: "maxParticles" of -5 becomes 0 and
        // 1,000,000 becomes 100,000. A burst runs at least one cycle, and its interval stays at
        // 0.001 or more, so repeated cycles never fall on the same moment.
        return new()
        {
            Duration = fields.Float("duration", 5),
            Looping = fields.Bool("looping", true),
            PlayOnAwake = fields.Bool("playOnAwake", true),
            StartLifetime = fields.Range("startLifetime", 5),
            StartSpeed = fields.Range("startSpeed", 5),
            StartSize = fields.Range("startSize", 1),
            StartRotation = fields.Range("startRotation", 0),
            AngularVelocity = fields.Range("angularVelocity", 0),
            StartColor = fields.ColorRange("startColor", Color.White),
            GravityModifier = fields.Float("gravityModifier", 0),
            SimulationSpace = fields.Enum("simulationSpace", SimulationSpace.Local),
            SimulationSpeed = fields.Float("simulationSpeed", 1),
            MaxParticles = Math.Clamp(fields.Int("maxParticles", 1000), 0, 100_000),
            Seed = (uint)fields.Int("seed", 0),
            EmissionEnabled = fields.Bool("emissionEnabled", true),
            RateOverTime = fields.Float("rateOverTime", 10),
            Bursts = [.. fields.List("bursts").Select(burst => new ParticleBurst(
                burst.Float("time", 0), Math.Clamp(burst.Int("count", 30), 0, 100_000), Math.Clamp(burst.Int("cycles", 1), 1, 1000), MathF.Max(burst.Float("interval", 0.01f), 0.001f)))],
            Shape = shape is null ? new() : new()
            {
                Kind = shape.Enum("kind", ParticleShapeKind.Cone),
                Angle = shape.Float("angle", 25),
                Radius = shape.Float("radius", 1),
                BoxSize = shape.Vector("boxSize", Vector3.One),
            },
            VelocityOverLifetime = fields.Point("velocityOverLifetime", Vector3.Zero),
            SizeOverLifetime = fields.Curve("sizeOverLifetime"),
            ColorOverLifetime = fields.Gradient("colorOverLifetime"),
            RenderMode = fields.Enum("renderMode", ParticleRenderMode.Billboard),
            LengthScale = fields.Float("lengthScale", 2),
            VelocityScale = fields.Float("velocityScale", 0),
            Material = fields.Material("material"),
        };
    }

    /// <summary>
    /// "states": [{ "name", "clip", "speed", "loop", "transitions": [...] }], the first the one it begins in, and "anyState": [...];
    /// a transition is { "to", "conditions": [{ "parameter", "mode", "threshold" }], "exitTime", "duration" }.
    /// </summary>
    static Animator AnimatorOf(ComponentFields fields)
    {
        var controller = new AnimatorController { Name = fields.Node.Name };
        foreach (var entry in fields.List("states"))
        {
            // A state may do without a clip. The loop flag is written on the clip, not the state,
            // and a clip whose entry has no "loop" keeps the flag it came with.
            var clip = entry.Animation("clip");
            clip?.Loop = entry.Bool("loop", clip.Loop);
            // Add is called in the order of the list, which decides the state the animator begins
            // in. The state it returns is the one that gets the transitions.
            var state = controller.Add(new(entry.Text("name") ?? throw ComponentFields.Wrong("name", "a state has no name"), clip) { Speed = entry.Float("speed", 1) });
            state.Transitions.AddRange(entry.List("transitions").Select(TransitionOf));
        }

        controller.AnyState.AddRange(fields.List("anyState").Select(TransitionOf));
        return new() { Controller = controller, Speed = fields.Float("speed", 1) };
    }

    /// <summary>
    /// Serves both the states' own transitions and those of "anyState". The target is passed on as
    /// a name, so a transition can lead to a state further down the list.
    /// </summary>
    static AnimatorTransition TransitionOf(ComponentFields fields) => new(
        fields.Text("to") ?? throw ComponentFields.Wrong("to", "a transition leads nowhere"),
        [.. fields.List("conditions").Select(condition => new AnimatorCondition(
            condition.Text("parameter") ?? throw ComponentFields.Wrong("parameter", "a condition names no parameter"),
            condition.Enum("mode", ConditionMode.If),
            condition.Float("threshold", 0)))])
    {
        // Null says that there is no exit time, which no number could say, so presence is tested
        // first: "exitTime": 0 gives 0, while leaving it out gives null.
        ExitTime = fields.Has("exitTime") ? fields.Float("exitTime", 1) : null,
        Duration = fields.Float("duration", 0),
    };
}

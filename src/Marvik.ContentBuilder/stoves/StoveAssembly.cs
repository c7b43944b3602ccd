using System.Text.Json.Nodes;
using Marvik.ContentBuilder.Gltf;
using Marvik.ContentBuilder.Modelling;
using Marvik.Scenes;

namespace Marvik.ContentBuilder.Stoves;

/// <summary>
/// Puts a design together into the template that the app loads: the root with the components that configure it, the
/// child that a finger moves with its collider, the stove's own parts, the fire, the flue pipe, the floor plates and the
/// two shadow planes, all named as the app finds them.
/// </summary>
public static class StoveAssembly
{
    public const string Manipulated = "Manipulated";

    /// <summary>
    /// The layer of the stove's outside: its body, doors, handles, collar and pipe. The fire's light leaves it out, as the
    /// metal and stone stand between the flames and every face of it; the lining, the glass and the floor take the glow.
    /// </summary>
    public const int OutsideLayer = 8;

    /// <summary>The picture of the stove's measures, as its settings name it.</summary>
    public static string MeasurementsName(StoveDesign design) => $"{design.Name}_Measurements";

    /// <param name="finishes">The design's finishes, made once, so that the file holds the very materials that the swaps name.</param>
    public static SceneObject Build(StoveDesign design, StoveMaterials materials, IReadOnlyList<Finish> finishes)
    {
        var root = SceneObject.Template(design.Name);
        var manipulated = root.Child(Manipulated);
        design.Build(manipulated, materials);
        var firebox = Find(manipulated, "Firebox");
        FireBuilder.Build(firebox, design.Firebox, materials, design.Seed);
        Collar(manipulated, design, materials);
        var body = Bounds(manipulated);
        Pipe(manipulated, design, materials);
        FloorPlates.Build(manipulated, (new(body.Min.X, body.Min.Z), new(body.Max.X, body.Max.Z)), materials);
        Shadows(manipulated, body, materials);
        foreach (var renderer in manipulated.FindAllInChildren<MeshRenderer>(includeInactive: true))
            renderer.SceneObject.Layer = renderer.SceneObject.Name == PipeRun ? RoomMeasures.CeilingLayer : IsOutside(renderer) ? OutsideLayer : 0;
        var held = design.PipeIsPermanentlyVisible ? Bounds(manipulated, includePipe: true) : body;
        manipulated.Add(new ComponentList().Add(nameof(BoxCollider), new()
        {
            ["fitMesh"] = false,
            ["size"] = Numbers(held.Size.X, held.Size.Y, held.Size.Z),
            ["center"] = Numbers(-held.Center.X, held.Center.Y, held.Center.Z),
        }));
        root.Add(RootComponents(design, manipulated, finishes));
        return root;
    }

    /// <summary>The stove's extent without its pipe, plates and shadows, as it stands in the room.</summary>
    public static Bounds Bounds(SceneObject stove, bool includePipe = false) =>
        stove.FindAllInChildren<MeshRenderer>(includeInactive: true).Where(renderer => Counts(renderer.SceneObject, includePipe))
            .Select(renderer => renderer.WorldBounds).Aggregate((a, b) => a.Including(b));

    static bool Counts(SceneObject part, bool includePipe)
    {
        for (var node = part; node is not null; node = node.Parent)
        {
            if (node.Name is "FloorPlates" or "ShadowPlane" or "ShadowPlaneGrounded" or "Fire" or PipeRun || node.Name == "Pipe" && !includePipe)
                return false;
        }

        return true;
    }

    static bool IsOutside(MeshRenderer renderer)
    {
        if (renderer.SharedMaterials.Any(material => material.Shader == Shaders.Glass))
            return false;

        for (var node = renderer.SceneObject; node is not null; node = node.Parent)
        {
            if (node.Name is "Firebox" or "FloorPlates" or "ShadowPlane" or "ShadowPlaneGrounded")
                return false;
        }

        return true;
    }

    static SceneObject Find(SceneObject parent, string name) =>
        parent.Branch(includeInactive: true).FirstOrDefault(node => node.Name == name) ?? throw new InvalidOperationException($"The design leaves out its '{name}'.");

    static void Collar(SceneObject manipulated, StoveDesign design, StoveMaterials materials)
    {
        var (top, radius) = design.Flue;
        var collar = StoveParts.Part(manipulated, "Flue", StoveParts.Collar(radius), materials.BlackSteel);
        collar.Transform.LocalPosition = top - new Vector3(0, 0.055f, 0);
    }

    /// <summary>The part of the pipe that only the 3D room shows, from the stove's own flue piece up into the ceiling.</summary>
    public const string PipeRun = "PipeToCeiling";

    /// <summary>
    /// Black steel pipe rising from the collar, with a cleaning door's ring halfway and a joint band at its top; from there
    /// its run goes on up into the room's ceiling and ends in a ceiling collar, on the layer that AR's cameras leave out.
    /// </summary>
    static void Pipe(SceneObject manipulated, StoveDesign design, StoveMaterials materials)
    {
        var (top, radius) = design.Flue;
        var length = design.PipeLength;
        var pipe = new MeshBuilder()
            .Append(Solids.Cylinder(radius, length, 0.002f, 40, 0.3f), Solids.Place(top - new Vector3(0, 0.04f, 0)))
            .Append(Solids.Cylinder(radius + 0.004f, 0.018f, 0.003f, 40, 0.3f), Solids.Place(top + new Vector3(0, length * 0.45f, 0)))
            .Append(Solids.Cylinder(radius + 0.006f, 0.03f, 0.004f, 40, 0.3f), Solids.Place(top + new Vector3(0, length - 0.07f, 0)));
        var stub = StoveParts.Part(manipulated, "Pipe", pipe, materials.BlackSteel);
        var from = top.Y + length - 0.06f;
        var run = new MeshBuilder()
            .Append(Solids.Cylinder(radius, RoomMeasures.Height - from, 0, 40, 0.3f), Solids.Place(top with { Y = from }))
            .Append(CeilingCollar(radius), Solids.Place(top with { Y = RoomMeasures.Height }));
        StoveParts.Part(stub, PipeRun, run, materials.BlackSteel);
    }

    /// <summary>A turned rosette hanging from y = 0 round a pipe of that radius: a short sleeve and a flat plate against the ceiling.</summary>
    static MeshBuilder CeilingCollar(float pipeRadius)
    {
        var (sleeve, plate) = (pipeRadius + 0.008f, pipeRadius + 0.07f);
        return Solids.Lathe(
        [
            new(0, -0.06f), new(sleeve, -0.06f, Sharp: true), new(sleeve + 0.003f, -0.057f), new(sleeve + 0.003f, -0.022f, Sharp: true),
            new(plate - 0.004f, -0.016f), new(plate, -0.012f), new(plate, -0.001f, Sharp: true), new(0, 0),
        ], 48, 0.3f);
    }

    static void Shadows(SceneObject manipulated, Bounds body, StoveMaterials materials)
    {
        foreach (var (name, margin, y) in new[] { ("ShadowPlane", 0.6f, 0.0012f), ("ShadowPlaneGrounded", 0.3f, 0.001f) })
        {
            var plane = StoveParts.Part(manipulated, name, Solids.Plane(new(body.Size.X + 2 * margin, body.Size.Z + 2 * margin)), materials.Shadow);
            plane.Transform.LocalPosition = new(body.Center.X, y, body.Center.Z);
        }
    }

    static ComponentList RootComponents(StoveDesign design, SceneObject manipulated, IReadOnlyList<Finish> finishes) => new ComponentList()
        .Add("Model3DElementView")
        .Add("SimpleModel3DElementComponents", new() { ["meshRenderer"] = "Body" })
        .Add("GroundPivotPropertyView", new() { ["shadowPlane"] = "ShadowPlane", ["shadowPlaneFullGrounded"] = "ShadowPlaneGrounded" })
        .Add("OfenSettings", new()
        {
            ["parentOfFireParticleSystem"] = "Fire",
            ["pipeIsPermanentlyVisible"] = design.PipeIsPermanentlyVisible,
            ["parentOfPipe"] = "Pipe",
            ["parentOfFuSchu"] = "FloorPlates",
            ["rechteckFuSchu"] = "FloorPlateRectangle",
            ["tropfenFuSchu"] = "FloorPlateDrop",
            ["rundbogenFuSchu"] = "FloorPlateArch",
            ["shadowPlane"] = "ShadowPlane",
            ["measurementsPicture"] = MeasurementsName(design),
        })
        .Add("StoveConfigurationView")
        .Add("FireControllerView", new() { ["fireController"] = "Fire" })
        .Add("MaterialPropertyView")
        .Add("MaterialSwapperDefault", Swapper(manipulated, finishes))
        .Add("ManipulationObject", new() { ["target"] = Manipulated });

    /// <summary>One variant per finish: every part that wears a material that a finish replaces gets its materials with the finish's in their place.</summary>
    static JsonObject Swapper(SceneObject manipulated, IReadOnlyList<Finish> finishes)
    {
        var replaced = finishes.SelectMany(finish => finish.Swaps).Select(swap => swap.From).ToHashSet();
        var worn = manipulated.FindAllInChildren<MeshRenderer>(includeInactive: true).Where(renderer => renderer.SharedMaterials.Any(replaced.Contains)).ToArray();
        var variants = new JsonArray();
        foreach (var finish in finishes)
        {
            var renderers = new JsonArray();
            foreach (var renderer in worn)
            {
                var swapped = renderer.SharedMaterials.Select(material => finish.Swaps.FirstOrDefault(swap => swap.From == material).To ?? material);
                renderers.Add(new JsonObject
                {
                    ["meshRenderer"] = renderer.SceneObject.Name,
                    ["material"] = new JsonArray([.. swapped.Select(material => (JsonNode)new JsonObject { ["name"] = material.Name })]),
                });
            }

            variants.Add(new JsonObject { ["variantName"] = finish.Name, ["singleMeshRendererSwapSettings"] = renderers });
        }

        return new()
        {
            ["startMaterialIndex"] = 0,
            ["materialSwapSettings"] = variants,
            ["materialChangeUIElements"] = new JsonArray([.. finishes.Select(finish => (JsonNode)new JsonObject { ["color"] = Numbers(finish.Chip.R, finish.Chip.G, finish.Chip.B) })]),
        };
    }

    static JsonArray Numbers(params float[] values) => new([.. values.Select(value => (JsonNode)value)]);
}

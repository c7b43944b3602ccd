using Marvik.ContentBuilder.Textures;

namespace Marvik.ContentBuilder.Stoves;

/// <summary>The materials that stoves share: finishes for the body, and the steel, glass, lining, wood and embers around it.</summary>
public sealed class StoveMaterials
{
    /// <summary>The prefix of every material that a finish swap replaces.</summary>
    public const string FinishPrefix = "Finish_";

    readonly Texture grain = ProceduralTextures.CastIronGrain();
    readonly Texture brushed = ProceduralTextures.BrushedSteel();

    public StoveMaterials()
    {
        CastIron = Finish("Finish_CastIron", Color.Hex(0x1B1B1C), metallic: 0.25f, roughness: 0.6f, grainScale: 0.6f);
        Anthracite = Finish("Finish_Anthracite", Color.Hex(0x3C3F43), metallic: 0.55f, roughness: 0.42f, grainScale: 0.45f);
        EnamelRed = Finish("Finish_EnamelRed", Color.Hex(0x9A1E18), metallic: 0, roughness: 0.16f, grainScale: 0.15f);
    }

    public Material CastIron { get; }
    public Material Anthracite { get; }
    public Material EnamelRed { get; }

    public Material Steel => field ??= Standard("Steel_Brushed", Color.Hex(0xB9BBBD), 1, 1).Set(Shaders.MetallicRoughnessMap, brushed);

    public Material BlackSteel => field ??= Standard("Steel_Black", Color.Hex(0x202122), 0.7f, 0.45f);

    public Material Slots => field ??= Standard("Slot_Dark", Color.Hex(0x050505), 0, 0.95f);

    /// <summary>Ceramic glass with its faint amber tint.</summary>
    public Material Glass => field ??= new Material(Shaders.Glass) { Name = "Glass_Ceramic" }
        .Set(Shaders.Color, new Color(0.92f, 0.82f, 0.66f, 0.12f)).Set(Shaders.Roughness, 0.04f).Set(Shaders.Metallic, 0);

    public Material PlateGlass => field ??= new Material(Shaders.Glass) { Name = "Glass_Plate" }
        .Set(Shaders.Color, new Color(0.85f, 0.95f, 0.92f, 0.2f)).Set(Shaders.Roughness, 0.03f).Set(Shaders.Metallic, 0);

    public Material Soapstone => field ??= Standard("Soapstone", Color.White, 0, 0.55f).Set(Shaders.MainTex, ProceduralTextures.Soapstone());

    public Material Firebrick => field ??= Standard("Firebrick", Color.White, 0, 0.92f).Set(Shaders.MainTex, ProceduralTextures.Firebrick());

    public Material Bark => field ??= Standard("Wood_Bark", Color.White, 0, 0.85f).Set(Shaders.MainTex, ProceduralTextures.Bark());

    /// <summary>Charcoal that glows through its cracks.</summary>
    public Material Embers => field ??= Standard("Embers", Color.Hex(0x140C08), 0, 0.9f)
        .Set(Shaders.EmissionColor, new Color(2.2f, 1.1f, 0.45f)).Set(Shaders.EmissionMap, ProceduralTextures.Embers());

    public IReadOnlyList<Material> Finishes => [CastIron, Anthracite, EnamelRed];

    Material Finish(string name, Color colour, float metallic, float roughness, float grainScale) =>
        Standard(name, colour, metallic, roughness).Set(Shaders.NormalMap, grain).Set(Shaders.NormalScale, grainScale);

    static Material Standard(string name, Color colour, float metallic, float roughness) =>
        new Material(Shaders.Standard) { Name = name }.Set(Shaders.Color, colour).Set(Shaders.Metallic, metallic).Set(Shaders.Roughness, roughness);
}

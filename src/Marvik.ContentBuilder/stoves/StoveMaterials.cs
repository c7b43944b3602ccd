using Marvik.ContentBuilder.Textures;

namespace Marvik.ContentBuilder.Stoves;

/// <summary>
/// The materials and pictures that one bundle's stove shares: steel, glass, lining, wood, the fire's own materials, and a
/// maker for finishes that reuse the same few pictures. Make one per bundle, so that a file holds only what it uses.
/// </summary>
public sealed class StoveMaterials
{
    /// <summary>The prefix of every material that a finish swap replaces.</summary>
    public const string FinishPrefix = "Finish_";

    readonly Dictionary<string, Material> finishes = [];

    public Texture Grain => field ??= ProceduralTextures.CastIronGrain();

    public Texture Brushed => field ??= ProceduralTextures.BrushedSteel();

    public Texture Glaze => field ??= ProceduralTextures.GlazeRipple();

    public Material CastIron => field ??= Finish("Finish_CastIron", Color.Hex(0x1B1B1C), metallic: 0.25f, roughness: 0.6f, Grain, 0.35f);
    public Material Anthracite => field ??= Finish("Finish_Anthracite", Color.Hex(0x3C3F43), metallic: 0.55f, roughness: 0.42f, Grain, 0.3f);
    /// <summary>A deep oxblood, as a fired enamel is: warm and quiet rather than a signal red.</summary>
    public Material EnamelRed => field ??= Finish("Finish_EnamelRed", Color.Hex(0x6E2A24), metallic: 0, roughness: 0.18f, Grain, 0.15f);

    /// <summary>Matt black stove paint: no metal, rough, with only a faint sheen in the highlights.</summary>
    public Material MattBlack => field ??= Finish("Finish_MattBlack", Color.Hex(0x19191A), metallic: 0.1f, roughness: 0.78f);

    /// <summary>A warm graphite paint with a little metal in it.</summary>
    public Material Graphite => field ??= Finish("Finish_Graphite", Color.Hex(0x45474A), metallic: 0.45f, roughness: 0.5f);

    /// <summary>Brushed stainless steel as a finish, its streaks running round the body.</summary>
    public Material BrushedFinish => field ??= Finish("Finish_BrushedSteel", Color.Hex(0xB4B6B8), metallic: 1, roughness: 1).Set(Shaders.MetallicRoughnessMap, Brushed);

    /// <summary>A glossy enamel finish over the grain of the metal below it.</summary>
    public Material Enamel(string name, Color colour) => Finish($"Finish_Enamel{name}", colour, metallic: 0, roughness: 0.2f, Grain, 0.12f);

    /// <summary>Soapstone of the colour given over the shared stone picture: grey-green with pale veins, oiled when smooth.</summary>
    public Material Stone(string name, Color tint, float roughness) => Finish($"Finish_{name}", tint, metallic: 0, roughness, picture: SoapstonePicture);

    public Material Steel => field ??= Standard("Steel_Brushed", Color.Hex(0xB9BBBD), 1, 1).Set(Shaders.MetallicRoughnessMap, Brushed);

    public Material BlackSteel => field ??= Standard("Steel_Black", Color.Hex(0x202122), 0.7f, 0.45f);

    public Material Slots => field ??= Standard("Slot_Dark", Color.Hex(0x050505), 0, 0.95f);

    /// <summary>Ceramic glass, a few millimetres thin: all but clear, with the barest warmth, so the fire shows through unchanged.</summary>
    public Material Glass => field ??= new Material(Shaders.Glass) { Name = "Glass_Ceramic" }
        .Set(Shaders.Color, new Color(0.98f, 0.975f, 0.965f, 0.03f)).Set(Shaders.Roughness, 0.04f).Set(Shaders.Metallic, 0);

    public Material PlateGlass => field ??= new Material(Shaders.Glass) { Name = "Glass_Plate" }
        .Set(Shaders.Color, new Color(0.985f, 0.985f, 0.985f, 0.02f)).Set(Shaders.Roughness, 0.03f).Set(Shaders.Metallic, 0);

    public Texture GlazePicture => field ??= ProceduralTextures.GlazeTiles();

    /// <summary>Glazed ceramic of that colour, glossy, each tile a little different in tone.</summary>
    public Material Glazed(string name, Color colour) => Finish($"Finish_Glaze{name}", colour, metallic: 0, roughness: 0.14f, picture: GlazePicture);

    /// <summary>The pale lime mortar in the joints between tiles.</summary>
    public Material Grout => field ??= Standard("Grout", Color.Hex(0xCFC8BC), 0, 0.95f);

    public Material EndGrain => field ??= Standard("Wood_EndGrain", Color.White, 0, 0.8f).Set(Shaders.MainTex, ProceduralTextures.EndGrain());

    public Texture SoapstonePicture => field ??= ProceduralTextures.Soapstone();

    public Material Soapstone => field ??= Standard("Soapstone", Color.White, 0, 0.55f).Set(Shaders.MainTex, SoapstonePicture);

    /// <summary>Firebrick blackened by the fires it has held: dark in daylight, warm only where the fire's own light falls.</summary>
    public Material Firebrick => field ??= Standard("Firebrick", Color.Hex(0x36322E), 0, 0.92f).Set(Shaders.MainTex, ProceduralTextures.Firebrick());

    /// <summary>The fireclay of the one firebox in this bundle, darkened in the creases of its walls by their baked occlusion.</summary>
    public Material LiningOf(Firebox box, bool sides = true) =>
        Firebrick.Set(Shaders.OcclusionMap, LiningOcclusion.Picture(new(box.Width, box.Height, box.Depth), sides));

    public Material Bark => field ??= Standard("Wood_Bark", Color.White, 0, 0.85f).Set(Shaders.MainTex, ProceduralTextures.Bark());

    public Material Oak => field ??= Standard("Wood_Oak", Color.White, 0, 0.6f).Set(Shaders.MainTex, ProceduralTextures.Oak());

    public Texture EmberPicture => field ??= ProceduralTextures.Embers();

    /// <summary>Charcoal, of the embers and of the burning logs, that glows through its cracks once the fire is lit; it is saved cold, as the fire starts out.</summary>
    public Material Embers => field ??= Standard("Embers", Color.Hex(0x1A1614), 0, 0.9f)
        .Set(Shaders.EmissionColor, Color.Black).Set(Shaders.EmissionMap, EmberPicture).Set(Shaders.EmberPulse, 0.8f);

    /// <summary>Grey ash over the embers, glowing faintly when lit.</summary>
    public Material EmberAsh => field ??= Standard("EmberAsh", Color.Hex(0x56514C), 0, 1f)
        .Set(Shaders.EmissionColor, Color.Black).Set(Shaders.EmissionMap, EmberPicture).Set(Shaders.EmberPulse, 0.4f);

    /// <summary>The flames, added to what lies behind them; saved out (alpha 0), the fire fades them in and out.</summary>
    public Material LargeFlame => field ??= new Material(Shaders.Unlit) { Name = "Flame_Large" }
        .Set(Shaders.Color, new Color(1, 1, 1, 0)).Set(Shaders.MainTex, ProceduralTextures.FlameTongues()).Set(Shaders.Transparent, 2f);

    /// <summary>The moving tongues: no picture of their own, so that the renderer draws them as swaying licks of flame, added to what lies behind.</summary>
    public Material FlameLicks => field ??= new Material(Shaders.Unlit) { Name = "Flame_Licks" }
        .Set(Shaders.Color, new Color(1, 0.92f, 0.8f)).Set(Shaders.Transparent, 2f);

    public Material Spark => field ??= new Material(Shaders.Unlit) { Name = "Spark" }
        .Set(Shaders.Color, new Color(1, 0.78f, 0.5f)).Set(Shaders.MainTex, ProceduralTextures.Spark()).Set(Shaders.Transparent, 2f);

    /// <summary>Takes only the shadows that fall on it.</summary>
    public Material Shadow => field ??= new Material(Shaders.ShadowGrounded) { Name = Shaders.ShadowGrounded };

    /// <summary>
    /// A finish: its name starts with <see cref="FinishPrefix"/>; a normal map gives cast iron its grain. Asked for again by
    /// name, it is the same material, so that the parts that wear it and the swaps that replace it agree.
    /// </summary>
    public Material Finish(string name, Color colour, float metallic, float roughness, Texture? normal = null, float normalScale = 1, Texture? picture = null)
    {
        if (finishes.TryGetValue(name, out var made))
            return made;

        var finish = finishes[name] = Standard(name, colour, metallic, roughness);
        if (normal is not null)
            finish.Set(Shaders.NormalMap, normal).Set(Shaders.NormalScale, normalScale);

        return picture is null ? finish : finish.Set(Shaders.MainTex, picture);
    }

    static Material Standard(string name, Color colour, float metallic, float roughness) =>
        new Material(Shaders.Standard) { Name = name }.Set(Shaders.Color, colour).Set(Shaders.Metallic, metallic).Set(Shaders.Roughness, roughness);
}

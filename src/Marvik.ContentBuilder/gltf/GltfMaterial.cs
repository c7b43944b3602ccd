/*
 * Turns one material into a glTF material entry. ToJson starts the entry with its surface, then
 * lets Maps, Emission and Alpha add to it, while settings for extensions gather in a second object
 * that is attached only if something was put there. The texture callback stores a picture in the
 * file and returns a reference to it, or null for no texture. The extension set belongs to the
 * caller and collects names across materials, so calling ToJson changes the file being built as
 * well as returning an entry.
 */
using System.Text.Json.Nodes;

namespace Marvik.ContentBuilder.Gltf;

/// <summary>
/// One material as glTF says it, in linear light: metal and roughness for the standard shader, the unlit extension for
/// unlit ones, transmission for glass, and emission above 1 through the emissive strength extension.
/// </summary>
sealed class GltfMaterial(Material material, Func<Texture?, JsonObject?> texture, HashSet<string> extensions)
{
    const string Unlit = "KHR_materials_unlit";
    const string Transmission = "KHR_materials_transmission";
    const string Strength = "KHR_materials_emissive_strength";

    public JsonObject ToJson()
    {
        var entry = new JsonObject { ["name"] = material.Name, ["pbrMetallicRoughness"] = Surface() };
        JsonObject own = [];
        Maps(entry);
        Emission(entry, own);
        Alpha(entry, own);
        // The empty settings are enough, since the extension marks a material as unlit by its mere
        // presence.
        if (material.Shader == Shaders.Unlit)
            Use(own, Unlit, []);

        if (own.Count > 0)
            entry["extensions"] = own;

        if (RendererSettings() is { Count: > 0 } settings)
            entry["extras"] = settings;

        return entry;
    }

    /// <summary>What glTF cannot say and the reader takes from the extras: the shadow receiver's shader, flames added to what lies behind, and a glow that breathes.</summary>
    JsonObject RendererSettings()
    {
        var settings = new JsonObject();
        if (material.Shader == Shaders.ShadowGrounded)
            settings["shader"] = Shaders.ShadowGrounded;

        // The value is a float used as a mode, so the threshold lies between 1 and 2: a 1 is plain
        // blending, which Alpha expresses, and only 2 needs this extra.
        if (material.Shader == Shaders.Unlit && material.GetFloat(Shaders.Transparent) >= 1.5f)
            settings[Shaders.Transparent] = 2;

        if (material.GetFloat(Shaders.EmberPulse) is > 0 and var pulse)
            settings[Shaders.EmberPulse] = pulse;

        return settings;
    }

    JsonObject Surface()
    {
        // glTF factors are linear, so the colour is converted before it is written.
        var colour = material.GetColor(Shaders.Color).Linear;
        var surface = new JsonObject
        {
            ["baseColorFactor"] = Numbers(colour.X, colour.Y, colour.Z, colour.W),
            ["metallicFactor"] = material.GetFloat(Shaders.Metallic),
            ["roughnessFactor"] = material.GetFloat(Shaders.Roughness, 1),
        };
        Put(surface, "baseColorTexture", texture(material.GetTexture(Shaders.MainTex)));
        Put(surface, "metallicRoughnessTexture", texture(material.GetTexture(Shaders.MetallicRoughnessMap)));
        return surface;
    }

    void Maps(JsonObject entry)
    {
        if (texture(material.GetTexture(Shaders.NormalMap)) is { } normal)
        {
            // The reference was made for this call alone, so the scale can be written straight
            // into it.
            normal["scale"] = material.GetFloat(Shaders.NormalScale, 1);
            entry["normalTexture"] = normal;
        }

        // Our occlusion maps read the second texture set unless the material says otherwise; the format's default is the first.
        if (texture(material.GetTexture(Shaders.OcclusionMap)) is { } occlusion)
        {
            occlusion["texCoord"] = (int)material.GetFloat(Shaders.UvSet(Shaders.OcclusionMap), 1);
            entry["occlusionTexture"] = occlusion;
        }
    }

    void Emission(JsonObject entry, JsonObject own)
    {
        if (!material.HasProperty(Shaders.EmissionColor) && material.GetTexture(Shaders.EmissionMap) is null)
            return;

        // A map without a colour gets a factor of one, because glTF's default factor is black and
        // would blot the map out.
        var glow = material.HasProperty(Shaders.EmissionColor) ? material.GetColor(Shaders.EmissionColor).Linear : Vector4.One;
        var brightest = MathF.Max(glow.X, MathF.Max(glow.Y, glow.Z));
        // glTF keeps the factor within 0 to 1, so the excess moves into the strength and the hue
        // is kept. A glow of (4, 2, 1) becomes strength 4 and factor (1, 0.5, 0.25).
        if (brightest > 1)
        {
            Use(own, Strength, new JsonObject { ["emissiveStrength"] = brightest });
            glow /= brightest;
        }

        entry["emissiveFactor"] = Numbers(glow.X, glow.Y, glow.Z);
        Put(entry, "emissiveTexture", texture(material.GetTexture(Shaders.EmissionMap)));
    }

    void Alpha(JsonObject entry, JsonObject own)
    {
        // The first match decides: glass comes before a cutoff, and a cutoff before blending, so a
        // material with both a cutoff and transparency is masked. If none applies no mode is
        // written, which glTF reads as opaque.
        if (material.Shader == Shaders.Glass)
        {
            entry["alphaMode"] = "BLEND";
            Use(own, Transmission, new JsonObject { ["transmissionFactor"] = 1f });
        }
        else if (material.HasProperty(Shaders.Cutoff))
        {
            (entry["alphaMode"], entry["alphaCutoff"]) = ("MASK", material.GetFloat(Shaders.Cutoff));
        }
        else if (material.GetFloat(Shaders.Transparent) > 0)
        {
            entry["alphaMode"] = "BLEND";
        }
    }

    /// <summary>
    /// An extension has to be named twice, on the material and in the file's list of used
    /// extensions; going through here keeps the two in step.
    /// </summary>
    void Use(JsonObject own, string extension, JsonObject settings)
    {
        own[extension] = settings;
        extensions.Add(extension);
    }

    /// <summary>
    /// A null is skipped because assigning it would write the member out as a JSON null.
    /// </summary>
    static void Put(JsonObject entry, string name, JsonObject? value)
    {
        if (value is not null)
            entry[name] = value;
    }

    static JsonArray Numbers(params float[] values) => new([.. values.Select(value => (JsonNode)value)]);
}

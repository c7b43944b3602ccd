/*
 * Looks up a texture by language code and sets it on a single material of the renderer, under the
 * configured property name. Both public setters end in Apply, which checks the renderer and the
 * material index.
 */
using Zelvo.Ioc;

namespace Zelvo.InternationalisationModule.Runtime;

/// <summary>Puts the texture that belongs to the current language into one material of a renderer.</summary>
public sealed class I18N_MaterialTextureView : View
{
    public sealed class I18N_MaterialTexture
    {
        public string languageCode = "";
        public Texture? texture;
    }

    public MeshRenderer? meshRenderer;
    public int materialIndex;
    public string propertyName = "_MainTex";
    public Texture? defaultTexture;
    public List<I18N_MaterialTexture> i18nMaterialTextures = [];

    public void SetDefaultTexture() => Apply(defaultTexture);

    public void SetTextureForLanguage(string languageCode)
    {
        // A language without an entry leaves the present texture in place, while an entry whose
        // texture is null still reaches Apply.
        if (i18nMaterialTextures.Find(entry => entry.languageCode == languageCode) is { } entry)
            Apply(entry.texture);
        else
            Log.Error(this, "No Texture for language: " + languageCode + " for GO: " + SceneObject.Name);
    }

    void Apply(Texture? texture)
    {
        // Without a live renderer nothing is set and nothing is logged.
        if (!meshRenderer.IsAlive())
            return;

        var materials = meshRenderer.Materials;
        // With two materials, indexes 0 and 1 pass; 2 or -1 is logged and changes nothing.
        if (materialIndex >= 0 && materialIndex < materials.Length)
            materials[materialIndex].Set(propertyName, texture);
        else
            Log.Error(this, $"'{SceneObject.Name}' has no material {materialIndex} to put a texture in.");
    }
}

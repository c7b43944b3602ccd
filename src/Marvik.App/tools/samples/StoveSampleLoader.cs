using Zelvo.StoveConfig;
using Zelvo.Voz;

namespace Marvik.Scenes;

/// <summary>
/// Loads a shipped stove, which carries its fire, pipe, plates and finishes, and puts it on the floor: "Tove", or the one
/// that the environment variable MARVIK_STOVE names.
/// </summary>
public sealed class StoveSampleLoader : Component
{
    static readonly string Template = Environment.GetEnvironmentVariable("MARVIK_STOVE") is { Length: > 0 } name && name.All(char.IsAsciiLetter) ? name : "Tove";
    static readonly string File = $"Android/stoves/{Template.ToLowerInvariant()}.glb";

    protected override void OnStart() => StartRoutine(Load());

    IEnumerator<Wait> Load()
    {
        // The app registers these with its element context, which this sample has none of.
        ElementBundleComponents.Register();
        StoveBundleComponents.Register();
        var loading = AssetBundle.LoadFromFileAsync(Path.Combine(Application.Folders.StreamingAssets, File));
        yield return Wait.Until(() => loading.IsDone);
        if (loading.Bundle is not { } bundle || bundle.LoadAsset(Template) is not { } template)
        {
            Log.Error(this, $"'{File}' holds no template '{Template}'.");
            yield break;
        }

        template.Instantiate(Transform);
    }
}

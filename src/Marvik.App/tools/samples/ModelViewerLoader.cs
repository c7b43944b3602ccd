using Zelvo.ModelChanger;
using Zelvo.StoveConfig;
using Zelvo.Voz;

namespace Marvik.Scenes;

/// <summary>
/// Loads the six shipped stoves and then starts the model changer on them, on this object; the scene's panels are wired
/// to it through <see cref="ready"/>. A stove that cannot be had is left out with a logged reason.
/// </summary>
public sealed class ModelViewerLoader : Component
{
    public static readonly string[] Stoves = ["Tove", "Greta", "Hedda", "Lene", "Runa", "Vida"];

    public SceneObject? defaultCamera;
    public Button? nextModelButton;
    public Button? prevModelButton;
    public Label? labelName;

    /// <summary>Runs with the started changer.</summary>
    public Action<Model3DChangerSingleton>? ready;

    protected override void OnStart() => StartRoutine(Load());

    IEnumerator<Wait> Load()
    {
        // The app registers these with its element context, which this sample has none of.
        ElementBundleComponents.Register();
        StoveBundleComponents.Register();
        var loads = Stoves.Select(name => (Name: name, Loading: AssetBundle.LoadFromFileAsync(FileOf(name)))).ToArray();
        yield return Wait.Until(() => loads.All(each => each.Loading.IsDone));

        List<Model3DChangerSingleton.Model3DChangeSettings> entries = [];
        foreach (var (name, loading) in loads)
        {
            if (loading.Bundle?.LoadAsset(name) is { } template)
                entries.Add(new() { displayName = name, templateToLoad = template });
            else
                Log.Error(this, $"'{FileOf(name)}' holds no template '{name}'.");
        }

        var changer = SceneObject.Add(new Model3DChangerSingleton
        {
            defaultCamera = defaultCamera,
            nextModelButton = nextModelButton,
            prevModelButton = prevModelButton,
            labelName = labelName,
            model3DSettings = [.. entries],
        });
        ready?.Invoke(changer);
    }

    static string FileOf(string name) => Path.Combine(Application.Folders.StreamingAssets, "Android", "stoves", $"{name.ToLowerInvariant()}.glb");
}

namespace Marvik.Scenes;

/// <summary>Loads the shipped stove, dresses a copy of it as a configurable stove and puts it on the floor.</summary>
public sealed class StoveSampleLoader : Component
{
    const string File = "Android/stoves/tove.glb";
    const string Template = "Tove";

    protected override void OnStart() => StartRoutine(Load());

    IEnumerator<Wait> Load()
    {
        var loading = AssetBundle.LoadFromFileAsync(Path.Combine(Application.Folders.StreamingAssets, File));
        yield return Wait.Until(() => loading.IsDone);
        if (loading.Bundle is not { } bundle || bundle.LoadAsset(Template) is not { } template)
        {
            Log.Error(this, $"'{File}' holds no template '{Template}'.");
            yield break;
        }

        template.Instantiate(Transform, stove => StoveSampleDressing.Dress(stove, bundle));
    }
}

namespace Zelvo.Room3D;

/// <summary>
/// Brings the room's furnishing from its shipped bundle under <see cref="parent"/>, as soon as the scene runs, so that it
/// stands ready when the room is first shown. The room only frames the stove: none of it casts a shadow, so the stove's
/// soft contact shadow is made for the stove alone.
/// </summary>
public sealed class RoomSettingView : Component
{
    /// <summary>Below the platform folder of the shipped content.</summary>
    public string bundleRelativePath = "room/room.glb";

    public string templateName = "Room";

    /// <summary>Where the furnishing goes; its own object when unset.</summary>
    public Transform? parent;

    AssetBundle? bundle;

    /// <summary>The furnishing once it stands in the room.</summary>
    public SceneObject? Furnishing { get; private set; }

    protected override void OnStart() => StartRoutine(Load());

    protected override void OnDestroy() => bundle?.Unload(true);

    IEnumerator<Wait> Load()
    {
        var path = PathHelper.GetFullPath(PathHelper.GetPlattformDependentRelativePath(bundleRelativePath), true);
        var load = AssetBundle.LoadFromFileAsync(path);
        yield return load;
        if ((bundle = load.Bundle) is null)
        {
            Log.Error(this, $"The room's bundle '{bundleRelativePath}' could not be read; the stove stands without its room.");
            yield break;
        }

        var request = bundle.LoadAssetAsync(templateName);
        yield return request;
        if (request.Asset is not SceneObject template)
        {
            Log.Error(this, $"The room's bundle '{bundleRelativePath}' has no template '{templateName}'.");
            yield break;
        }

        Furnishing = template.Instantiate(parent ?? Transform, copy =>
        {
            foreach (var renderer in copy.FindAllInChildren<MeshRenderer>(includeInactive: true))
                renderer.CastShadows = ShadowCasting.Off;
        });
    }
}

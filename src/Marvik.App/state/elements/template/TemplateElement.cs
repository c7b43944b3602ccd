/*
 * Brings a template to life for an element and takes it down again. Init has two ways in: a
 * template set in the settings is instantiated directly, while a bundled one is first loaded by a
 * routine that stores it in the same settings field. Both ways meet in
 * InstantiateTemplateAndCreateView, which hands the promise to the view's Init. Activate and
 * Deactivate then only show and hide that view, and Deinit ends it before the bundle goes.
 */
using Zelvo.Ioc;

namespace Zelvo.Voz;

/// <summary>
/// Instantiates its template under its own object, from the settings or from an asset bundle file it loads itself; shows and
/// hides the instance; destroys it and unloads the bundle when de-initialised. The base of the kinds that bring a template.
/// </summary>
public class TemplateElement : AbstractElement
{
    public Transform? templateInstance;
    public AssetBundle? loadedAssetBundle;
    public TemplateElementView? templateElementView;

    /// <summary>
    /// Reading throws while no living settings asset is set, so it must be assigned before Init.
    /// Assigning also fills the base element's settingsAsset, which keeps the two the same.
    /// </summary>
    public TemplateElementSettingsAsset templateElementSettingsAsset
    {
        get => field.OrNull() ?? throw new InvalidOperationException($"{GetType().Name} was made without settings.");
        set
        {
            field = value;
            settingsAsset = value;
        }
    }

    public override void BeginStateChange(StateEnum newState) { }

    public override void CompleteStateChange(StateEnum newState) { }

    /// <summary>
    /// Failures found here are reported on the returned promise rather than thrown. The bundle case
    /// is tested first, because its template is not there until the bundle has been read.
    /// </summary>
    protected override Promise Init(AStateViewMediator? currentState)
    {
        var promise = new Promise();
        var settings = templateElementSettingsAsset;
        if (settings.useAssetBundle)
            StartBundleLoad(promise, settings);
        else if (!settings.template.IsAlive())
            promise.ReportFail(new InitElementFailedException("No Template assigned", settings));
        else
            InstantiateTemplateAndCreateView(promise);

        return promise;
    }

    protected override Promise Deinit()
    {
        templateElementView?.Deinit();
        // Follows the view's Deinit, because Unload(true) also destroys the assets that came from
        // the bundle and that the instance may still be using.
        loadedAssetBundle?.Unload(true);
        var done = new Promise();
        done.Resolve();
        return done;
    }

    protected override void Activate() => templateElementView.OrNull()?.Show();

    protected override void Deactivate() => templateElementView?.Hide();

    /// <summary>The bundle's path comes from downloaded content, so it must stay inside its root folder.</summary>
    void StartBundleLoad(Promise promise, TemplateElementSettingsAsset settings)
    {
        if (PathHelper.UnsafeRelativePathReason(settings.assetBundleRelativePath) is { } reason)
        {
            Log.Error(this, $"'{settings.assetBundleRelativePath}' of '{settings.Name}' is refused: {reason}.");
            promise.ReportFail(new InitElementFailedException("Could not load AssetBundle!", settings));
            return;
        }

        // The platform-dependent path is derived only after the configured path has passed the
        // check.
        var relative = settings.usePlattformDependentAssets
            ? PathHelper.GetPlattformDependentRelativePath(settings.assetBundleRelativePath)
            : settings.assetBundleRelativePath;
        var fullPath = PathHelper.GetFullPath(relative, settings.inStreamingAssets);
        StartRoutine(LoadTemplateFromAssetBundle(promise, InstantiateTemplateAndCreateView, fullPath, settings.templateName));
    }

    IEnumerator<Wait> LoadTemplateFromAssetBundle(Promise promise, Action<Promise> onLoaded, string fullPath, string templateName)
    {
        var settings = templateElementSettingsAsset;
        var load = AssetBundle.LoadFromFileAsync(fullPath);
        yield return load;
        loadedAssetBundle = load.Bundle;
        // A missing or unreadable file shows up as a null bundle, not as an exception.
        if (loadedAssetBundle is null)
        {
            promise.ReportFail(new InitElementFailedException("Could not load AssetBundle!", settings));
            yield break;
        }

        var request = loadedAssetBundle.LoadAssetAsync(templateName);
        yield return request;
        if (request.Asset is not SceneObject template)
        {
            // The bundle is of no use without the template, so it is released before the failure
            // is reported.
            loadedAssetBundle.Unload(true);
            promise.ReportFail(new InitElementFailedException($"AssetBundle has no template '{templateName}'!", settings));
            yield break;
        }

        // InstantiateTemplateAndCreateView reads the template from the settings, so it has to be
        // stored there before the callback runs.
        settings.template = template;
        onLoaded(promise);
    }

    /// <summary>
    /// Needs a living template in the settings; both callers make sure of one. The promise stays
    /// open here and is passed on to the view.
    /// </summary>
    void InstantiateTemplateAndCreateView(Promise promise)
    {
        var settings = templateElementSettingsAsset;
        templateElementView = AddView<TemplateElementView>();
        // templateAndroid goes first whenever it is set; otherwise template is used.
        var instance = (settings.templateAndroid.OrNull() ?? settings.template)!.Instantiate(Transform);
        // Sets the world pose, so the instance starts at the world's origin wherever the element
        // itself stands.
        instance.Transform.Position = Vector3.Zero;
        instance.Transform.Rotation = Quaternion.Identity;
        templateInstance = instance.Transform;
        templateElementView.Init(promise, settings, instance);
    }
}

/*
 * Runs in two steps: Init adds the view and starts the template, then OnTemplateInitCompleted
 * looks for the anchor rectangle and initialises the view, whose mediator does the opening. Both
 * steps settle the same initPromise, so a failure in either one reaches the caller.
 */
using Zelvo.Ioc;

namespace Zelvo.Voz;

/// <summary>
/// Opens its document with the device's viewer once, as it is initialised; its template's rectangle anchors the device's
/// dialog on tablets. It is ready as soon as the open has started.
/// </summary>
public sealed class OpenFileElement : TemplateElement
{
    public OpenFileElementView? view;
    public Promise? initPromise;
    public RectTransform? openFileDialogPos;

    public OpenFileElementSO openFileElementSO
    {
        get => (OpenFileElementSO)templateElementSettingsAsset;
        set => templateElementSettingsAsset = value;
    }

    protected override Promise Init(AStateViewMediator? currentState)
    {
        var settings = openFileElementSO;
        var ready = initPromise = new Promise();
        // Asset bundles are refused before the view is added or the template started.
        if (settings.useAssetBundle)
        {
            var message = $"[{nameof(OpenFileElement)}] OpenFileElement with useAssetBundle = true is not yet implemented.";
            Log.Error(message);
            ready.ReportFail(new InitElementFailedException(message, settings));
            return ready;
        }

        // Added before the template starts, because OnTemplateInitCompleted uses the view.
        view = AddView<OpenFileElementView>();
        base.Init(currentState).Then(OnTemplateInitCompleted).Fail(ready.ReportFail);
        return ready;
    }

    void OnTemplateInitCompleted()
    {
        var settings = openFileElementSO;
        var instance = templateInstance!;
        openFileDialogPos = FirstRectangle(instance);
        if (!openFileDialogPos.IsAlive())
        {
            initPromise!.ReportFail(new InitElementFailedException(
                $"[{nameof(OpenFileElement)}] No RectTransform found on template. Please add a RectTransform on template '{instance.SceneObject.Name}' "
                + "which is required for the position of the native file dialog on iOS tablets.", settings));
            return;
        }

        // Initialising the view invokes its callback, and the element then resolves without
        // waiting for the file check's answer.
        view!.Init(settings.requiredOpenFileElementSettings, settings.optionalOpenFileElementSettings, openFileDialogPos);
        initPromise!.Resolve();
    }

    /// <summary>
    /// Depth-first, the root before its children: if a plain root's first child holds a rectangle
    /// and its second child is one, the nested rectangle wins. Null when there is none.
    /// </summary>
    static RectTransform? FirstRectangle(Transform transform)
    {
        if (transform is RectTransform rectangle)
            return rectangle;

        foreach (var child in transform.Children)
        {
            if (FirstRectangle(child) is { } found)
                return found;
        }

        return null;
    }
}

/*
 * Keeps the scene instance of a template element together with its settings, and passes Init and
 * Deinit on to callbacks that the mediator sets when it registers. Init must run before Show or
 * Hide, as both act on the instance it stores.
 */
using Zelvo.Ioc;

namespace Zelvo.Voz;

/// <summary>Holds a template element's instance: shows, hides and destroys it.</summary>
public sealed class TemplateElementView : View
{
    public Action<Promise>? initCallback;
    public Action? deinitCallback;
    public TemplateElementSettingsAsset? settingsAsset;
    public SceneObject? templateInstance;

    /// <summary>Kept for messages after the instance is gone.</summary>
    public string templateInstanceName = "";

    public void Init(Promise promise, TemplateElementSettingsAsset settings, SceneObject instance)
    {
        (settingsAsset, templateInstance, templateInstanceName) = (settings, instance, instance.Name);
        // The view does not resolve the promise itself; the callback does, and it runs after the
        // fields are filled.
        initCallback?.Invoke(promise);
    }

    public void Deinit()
    {
        templateInstance.DestroyIfNotNull();
        deinitCallback?.Invoke();
    }

    public void Show() => SetInstanceActive(true, "Show");

    public void Hide() => SetInstanceActive(false, "Hide");

    /// <summary>
    /// A missing or destroyed instance is logged with its stored name and the attempted action, not
    /// thrown.
    /// </summary>
    void SetInstanceActive(bool active, string action)
    {
        if (templateInstance.IsAlive())
        {
            templateInstance.SetActive(active);
            return;
        }

        Log.Error(this, $"MissingReferenceException: The templateInstance of type 'SceneObject' with name '{templateInstanceName}' "
            + $"has been destroyed but you are still trying to access it ({action}).");
    }
}

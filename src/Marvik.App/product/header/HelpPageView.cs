using Zelvo.Ioc;
using Zelvo.Voz;

namespace Zelvo.Header;

/// <summary>
/// Rides on the instance of the help element's template: while the element is active its page is shown with the default
/// back button, which goes back to the situation before the help trigger and so removes the element and hides the page.
/// </summary>
public sealed class HelpPageView : View
{
    /// <summary>The page on the UI canvas, outside the template, so that it keeps its place among the panels.</summary>
    public SceneObject? page;

    [Inject] ShowGoToPreviousButtonSignal showGoToPreviousButtonSignal = null!;
    [Inject] HideGoToPreviousButtonSignal hideGoToPreviousButtonSignal = null!;

    bool shown;

    protected override void OnEnable()
    {
        if (page is null)
        {
            Log.Error(this, "No help page is set.");
            return;
        }

        page.SetActive(true);
        shown = true;
        showGoToPreviousButtonSignal?.Dispatch();
    }

    protected override void OnDisable()
    {
        if (!shown)
            return;

        shown = false;
        page.SetActiveIfNotNull(false);
        hideGoToPreviousButtonSignal?.Dispatch();
    }
}

using Zelvo.Ioc;

namespace Zelvo.Imprint;

/// <summary>The imprint page's part in routing: while it is shown, the default close button is too and some objects are not.</summary>
public sealed class MarvikImpressumView : View
{
    public string routingViewId = "ContactsImpressumView";

    /// <summary>A tap on the default close button also routes back to the previous routing state.</summary>
    public bool goToPreviousRoutingStateOnDefaultCloseButtonClicked;

    /// <summary>Hidden while the imprint is shown.</summary>
    public SceneObject?[] objectsToDisable = [];

    public void SetObjectsActive(bool active)
    {
        foreach (var target in objectsToDisable)
        {
            if (target.IsAlive())
                target.SetActive(active);
        }
    }
}

using Zelvo.UIModule;
using Zelvo.Voz;

namespace Zelvo.Dock;

/// <summary>
/// Keeps the phone or the tablet layout of the dock, as the device is, and removes the other one as it wakes; then hands
/// the kept layout to the routing view and its buttons to the components that act on their clicks.
/// </summary>
public sealed class DockPhoneTabletUIChanger : Component
{
    public DockTemplateComponents? dockTablet;
    public DockTemplateComponents? dockPhonePortrait;

    /// <summary>Destroys the layout not used; otherwise it is only deactivated.</summary>
    public bool destroyUnusedOnes = true;

    public DockRoutingView dockRoutingView = null!;
    public SimpleRoutingAndVozStateOnButtonClickView room3DRoutingAndVozView = null!;
    public SimpleVozTriggerAndRoutingView productMenuVozTriggernAndRoutingView = null!;
    public SimpleVozTriggerAndRoutingView galleryVozTriggernAndRoutingView = null!;
    public SimpleRoutingOnButtonClick arSimpleRoutingOnButtonClick = null!;
    public SimpleRoutingOnButtonClick contactSimpleRoutingOnButtonClick = null!;

    /// <summary>Keeps the taps made on the kept layout's buttons while the dock is busy.</summary>
    public HeldDockTap? heldDockTap;

    /// <summary>The layout kept.</summary>
    public DockTemplateComponents? currentDock;

    protected override void OnWake()
    {
        var isPhone = UIPhoneTabletDiscriminator.Instance?.IsPhone ?? false;
        if (isPhone)
        {
            Remove(ref dockTablet);
            currentDock = dockPhonePortrait;
        }
        else
        {
            Remove(ref dockPhonePortrait);
            currentDock = dockTablet;
        }

        if (!currentDock.IsAlive())
        {
            Log.Error(this, $"The dock has no {(isPhone ? "phone" : "tablet")} layout.");
            return;
        }

        dockRoutingView.dockAnimations = currentDock.dockAnimations;
        dockRoutingView.dockSelectionAnimations = currentDock.dockSelectionRectAnimations;
        dockRoutingView.SceneObject.SetActive(true);
        HandOnButtons(currentDock);
    }

    void Remove(ref DockTemplateComponents? layout)
    {
        if (layout is null)
            return;

        // Off at once, as the destruction waits for the frame's end and the layout would start meanwhile.
        layout.parent.SetActive(false);
        if (destroyUnusedOnes)
        {
            layout.parent.Destroy();
            layout = null;
        }
    }

    void HandOnButtons(DockTemplateComponents layout)
    {
        var buttons = layout.dockButtons;
        layout.dockAnimations.SetDockButtons(buttons);
        if (heldDockTap.IsAlive())
            heldDockTap.buttons = buttons;

        room3DRoutingAndVozView.button = buttons.room3DButton.Button;
        productMenuVozTriggernAndRoutingView.SetButton(buttons.centerHomeButton.Button);
        galleryVozTriggernAndRoutingView.SetButton(buttons.galleryButton.Button);
        arSimpleRoutingOnButtonClick.SetButton(buttons.arButton.Button);
        contactSimpleRoutingOnButtonClick.SetButton(buttons.contactButton.Button);
    }
}

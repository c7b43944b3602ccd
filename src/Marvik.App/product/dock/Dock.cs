using Zelvo.Dock;
using Zelvo.StoveConfig;
using Zelvo.UIModule;
using Zelvo.Voz;

namespace Marvik.Scenes;

/// <summary>
/// The dock: a graphite bar of icon buttons at the bottom that moves between the screens. The left place holds the gallery
/// or the 3D room, the middle one home, the right one contacts or AR; a soft plate with an ember line marks the current
/// screen's place. Phone and tablet layouts are built side by side and one is kept as the dock wakes.
/// </summary>
public static class Dock
{
    /// <summary>Where the selection rectangle goes for each routing destination.</summary>
    public static IReadOnlyList<string> CenterStates { get; } = ["ProductMenu"];

    public static IReadOnlyList<string> LeftStates { get; } = ["GalleryMenu", "Room3D"];

    public static IReadOnlyList<string> RightStates { get; } = ["ContactsState", "ContactsImpressumState", "ARPlaneTracking", "AROnObjectPlaced"];

    /// <summary>One layout's measures: the bar's size and place above the bottom edge, and the spacing of its three places.</summary>
    sealed record DockMetrics(float Slot, float Button, float BarHeight, float BottomMargin, float BarWidth);

    /// <summary>A floating bar, centred.</summary>
    static readonly DockMetrics tablet = new(Slot: 96, Button: 56, BarHeight: 72, BottomMargin: 24, BarWidth: 3 * 96 + 24);

    /// <summary>As wide as an upright phone less its margins, and as wide when the phone lies on its side.</summary>
    static readonly DockMetrics phone = new(Slot: 100, Button: 56, BarHeight: 64, BottomMargin: 24, BarWidth: 3 * 100 + 16);

    /// <summary>How far above the lower edge the dock's bar reaches, in canvas units, in the taller of its layouts.</summary>
    public static float Reach => MathF.Max(tablet.BottomMargin + tablet.BarHeight, phone.BottomMargin + phone.BarHeight);

    /// <summary>How far above the lower edge the middle of a phone's bar stands, in canvas units.</summary>
    public static float PhoneMiddle => phone.BottomMargin + phone.BarHeight / 2;

    /// <summary>Adds the dock to the canvas: it needs no further wiring.</summary>
    public static void Build(SceneObject canvas)
    {
        var dock = canvas.Node("Dock").Fill();
        var lockGroup = dock.Add(new CanvasGroup());
        var actions = Actions(dock.Node("Actions"));

        // Inactive until the layout chooser has given it the kept layout.
        var routingHost = dock.Node("Routing");
        routingHost.SetActive(false);
        var routing = routingHost.Add(new DockRoutingView
        {
            dockParentCanvasGroup = lockGroup,
            indicatorCenterStates = [.. CenterStates],
            indicatorLeftStates = [.. LeftStates],
            indicatorRightStates = [.. RightStates],
        });

        var (tabletBar, phoneBar) = (Bar(dock, "Tablet", tablet), Bar(dock, "Phone", phone));
        // AR places the room's stove: without one it is hidden, as the room's panel is.
        dock.Add(new StoveShownView { withStove = [.. new[] { tabletBar, phoneBar }.Select(bar => bar.dockButtons.arButton.SceneObject.Add<CanvasGroup>())] });
        dock.Add(new DockPhoneTabletUIChanger
        {
            dockTablet = tabletBar,
            dockPhonePortrait = phoneBar,
            dockRoutingView = routing,
            room3DRoutingAndVozView = actions.Room3D,
            productMenuVozTriggernAndRoutingView = actions.Home,
            galleryVozTriggernAndRoutingView = actions.Gallery,
            arSimpleRoutingOnButtonClick = actions.AR,
            contactSimpleRoutingOnButtonClick = actions.Contacts,
            heldDockTap = dock.Add(new HeldDockTap { dockLock = lockGroup }),
        });
    }

    sealed record DockActions(
        SimpleVozTriggerAndRoutingView Gallery, SimpleRoutingAndVozStateOnButtonClickView Room3D, SimpleVozTriggerAndRoutingView Home,
        SimpleRoutingOnButtonClick AR, SimpleRoutingOnButtonClick Contacts);

    /// <summary>
    /// What the five buttons do. Home and gallery go to the plain state with no element left, or stoves would pile up; home
    /// does so under the curtain, as it leaves the room, while the gallery is reached only from screens without a stove.
    /// The room is entered before its route, under the curtain; AR only routes, and the AR screen starts itself.
    /// </summary>
    static DockActions Actions(SceneObject host)
    {
        TriggerSettings NoElements(bool curtain) =>
            new() { changeStateOnTrigger = true, destinationState = StateEnum.NotARState, LoadSpecificElements = true, useBlending = curtain };

        return new(
            Gallery: host.Add(new SimpleVozTriggerAndRoutingView { triggerSettings = NoElements(false), routingDestinationId = "GalleryMenu" }),
            Room3D: host.Add(new SimpleRoutingAndVozStateOnButtonClickView
            {
                routingVozChangeState = new("Room3D", StateEnum.Room3DState, StateChangeOrder.VOZ_THEN_ROUTING, useBlending: true),
            }),
            Home: host.Add(new SimpleVozTriggerAndRoutingView
            {
                triggerSettings = NoElements(true),
                routingDestinationId = "ProductMenu",
                hideBlendingAfterRoutingFinished = true,
            }),
            AR: host.Add(new SimpleRoutingOnButtonClick { destinationStateId = "ARPlaneTracking" }),
            Contacts: host.Add(new SimpleRoutingOnButtonClick { destinationStateId = "ContactsState" }));
    }

    static DockTemplateComponents Bar(SceneObject dock, string name, DockMetrics size)
    {
        var layout = dock.Node(name).Fill();
        var holder = layout.Node("Bar").AtBottom(size.BarHeight + size.BottomMargin);
        var fade = holder.Add(new CanvasGroup());
        var plate = holder.Panel("Plate", Theme.Graphite, size.BarHeight / 2);
        plate.Get<Image>().Shadow = new SoftShadow(Theme.Shadow, 24, new Vector2(0, -6));
        plate.Size(size.BarWidth, size.BarHeight).At(new(0.5f, 0), new(0, size.BottomMargin));

        // The places are centred on the plate, so local x is the offset from the middle for groups and selection alike.
        var places = plate.Node("Places").Size(3 * size.Slot, size.BarHeight);
        var selection = places.Node("Selection").Size(size.Slot - 16, size.BarHeight - 16);
        selection.Panel("Glow", Theme.Paper.WithAlpha(0.1f), (size.BarHeight - 16) / 2).Fill();
        selection.Panel("Line", Theme.Ember, 1.5f).Size(24, 3).At(new(0.5f, 0), new(0, 4));

        var left = places.Node("Left").Size(size.Slot, size.BarHeight).At(new(0.5f, 0.5f), new(-size.Slot, 0));
        var right = places.Node("Right").Size(size.Slot, size.BarHeight).At(new(0.5f, 0.5f), new(size.Slot, 0));
        var buttons = layout.Add(new DockButtons
        {
            galleryButton = DockButton(left, "Gallery", Icons.Pictures, size),
            room3DButton = DockButton(left, "Room3D", Icons.Room3D, size),
            centerHomeButton = DockButton(places, "Home", Icons.Home, size),
            arButton = DockButton(right, "AR", Icons.AR, size),
            contactButton = DockButton(right, "Contacts", Icons.Person, size),
        });

        return layout.Add(new DockTemplateComponents
        {
            parent = layout,
            dockButtons = buttons,
            dockAnimations = holder.Add(new DockAnimations { dockCanvasGroup = fade }),
            dockSelectionRectAnimations = layout.Add(new DockSelectionRectAnimations
            {
                selectionRect = selection.RectTransform,
                leftButtonsGroup = left.RectTransform,
                rightButtonsGroup = right.RectTransform,
            }),
        });
    }

    /// <summary>
    /// A round icon button whose plate lights up on hover and darkens when pressed. Its icon is the dock's to fade, so no
    /// tint touches it; the locked button of the current screen keeps its icon and lies on the selection plate.
    /// </summary>
    static ButtonRichTextIcon DockButton(SceneObject parent, string name, char icon, DockMetrics size)
    {
        var root = parent.Node(name).Size(size.Button, size.Button);
        var look = Looks.OnGraphite.Plate with { Disabled = Theme.Paper.WithAlpha(0) };
        var plate = root.Panel("Plate", look.Normal, size.Button / 2).Fill();
        plate.Get<Image>().RaycastTarget = true;
        var button = root.Add(new Button { TargetGraphic = plate.Get<Image>(), Colors = look });
        var label = root.Icon("Icon", icon, Theme.OnGraphite, 26);
        return root.Add(new ButtonRichTextIcon { button = button, icon = label });
    }
}

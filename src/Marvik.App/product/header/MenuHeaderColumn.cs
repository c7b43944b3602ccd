using Zelvo.Ioc;
using Zelvo.RoutingModule.Impl;
using Zelvo.UIModule;

namespace Marvik.Scenes;

/// <summary>
/// A phone on its side is too low for a header band over the screens. While the menu shows, the header becomes a narrow
/// column along the left edge: the wordmark at its top and the buttons stacked below it, clear of the dock's row. On the
/// other screens it rises into a thin row along the top (<see cref="ThinRowBottom"/>), in the room less far, into the line of the
/// stove panel along the top. Upright it stays the band it was built as.
/// </summary>
public sealed class MenuHeaderColumn : View
{
    /// <summary>The width of the column in canvas units; the menu's cards keep to the right of it.</summary>
    public const float Width = 120;

    /// <summary>How far below the top of the safe area the thin row's buttons end, on a phone on its side, in canvas units.</summary>
    public const float ThinRowBottom = Theme.Unit + 44;

    /// <summary>How far the band rises into the thin row: its buttons' top margin comes down to one unit.</summary>
    public float rise;

    /// <summary>How far it rises while the room's stove panel lies along the top: its buttons stand in the panel's line.</summary>
    public float riseBesidePanel;

    /// <summary>The routing view id of the menu, whose membership moves the header.</summary>
    public string menuViewId = "";

    /// <summary>The routing view id of the room's stove panel.</summary>
    public string panelViewId = "";

    /// <summary>The phone panel, its wordmark and its row of buttons, which the column places anew.</summary>
    public RectTransform? panel, logo, buttons;

    /// <summary>Heard, not answered: the menu's own participant answers for its id, or its scene would never load.</summary>
    [Inject] RoutingStateMembersSignal stateMembers = null!;

    bool menuShown, panelShown;
    readonly Dictionary<RectTransform, Placement> atTop = [];

    readonly record struct Placement(Vector2 AnchorMin, Vector2 AnchorMax, Vector2 Pivot, Vector2 OffsetMin, Vector2 OffsetMax)
    {
        public static Placement Of(RectTransform rect) => new(rect.AnchorMin, rect.AnchorMax, rect.Pivot, rect.OffsetMin, rect.OffsetMax);

        public void ApplyTo(RectTransform rect)
        {
            (rect.AnchorMin, rect.AnchorMax, rect.Pivot) = (AnchorMin, AnchorMax, Pivot);
            rect.SetOffsets(OffsetMin, OffsetMax);
        }
    }

    [PostConstruct]
    void SetUp()
    {
        foreach (var rect in Parts())
            atTop[rect] = Placement.Of(rect);

        stateMembers.AddListener(OnStateMembersChanged);
        UIOrientationChangeEventDispatcher.Instance?.OnOrientationChanged.AddListener(OnOrientationChanged);
        Place();
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        stateMembers?.RemoveListener(OnStateMembersChanged);
        if (!Application.IsQuitting)
            UIOrientationChangeEventDispatcher.Instance?.OnOrientationChanged.RemoveListener(OnOrientationChanged);
    }

    /// <summary>True where the header belongs in the column: a phone on its side with the menu showing.</summary>
    public static bool InColumn(bool isPhone, ScreenOrientation orientation, bool menuShown) =>
        isPhone && menuShown && UIOrientationChangeEventDispatcher.IsAnyLandscapeOrientation(orientation);

    IEnumerable<RectTransform> Parts()
    {
        yield return (RectTransform)Transform;
        foreach (var part in new[] { panel, logo, buttons })
        {
            if (part.IsAlive())
                yield return part;
        }
    }

    void OnOrientationChanged(ScreenOrientationChange change) => Place();

    void OnStateMembersChanged(HashSet<string> removed, HashSet<string> added)
    {
        var (menu, panel) = (Shown(menuViewId, menuShown), Shown(panelViewId, panelShown));
        if (menu == menuShown && panel == panelShown)
            return;

        (menuShown, panelShown) = (menu, panel);
        Place();

        bool Shown(string id, bool before) => added.Contains(id) || (before && !removed.Contains(id));
    }

    void Place()
    {
        var isPhone = UIPhoneTabletDiscriminator.Instance?.IsPhone ?? false;
        var orientation = UIOrientationChangeEventDispatcher.Instance?.orientation ?? ScreenOrientation.Portrait;
        var column = InColumn(isPhone, orientation, menuShown);
        foreach (var (rect, placement) in atTop)
        {
            if (rect.IsAlive())
                placement.ApplyTo(rect);
        }

        if (buttons.IsAlive())
        {
            buttons.SceneObject.Get<HorizontalLayoutGroup>().Enabled = !column;
            buttons.SceneObject.Get<VerticalLayoutGroup>().Enabled = column;
        }

        var onItsSide = isPhone && UIOrientationChangeEventDispatcher.IsAnyLandscapeOrientation(orientation);
        if (onItsSide && !column)
        {
            var rect = (RectTransform)Transform;
            var up = new Vector2(0, panelShown ? riseBesidePanel : rise);
            rect.SetOffsets(rect.OffsetMin + up, rect.OffsetMax + up);
        }

        if (!column)
            return;

        const float Button = 44, Margin = Theme.Unit;
        ((RectTransform)Transform).SceneObject.AtLeft(Width);
        panel?.SceneObject.Fill(new Insets(Margin, Margin, Margin, Margin));
        logo?.SceneObject.AtTop(Button);
        buttons?.SceneObject.AtTop(2 * Button + Margin, new Insets(0, 0, Button + 2 * Margin, 0));
    }
}

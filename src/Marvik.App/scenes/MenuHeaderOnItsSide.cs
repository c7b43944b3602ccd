using Zelvo.Ioc;
using Zelvo.RoutingModule.Impl;
using Zelvo.UIModule;

namespace Marvik.Scenes;

/// <summary>
/// A phone on its side is too low for the menu's cards below a header, so while the menu shows the header leaves the top
/// and sits in the band beside the dock: the wordmark to its left, the buttons to its right. Everywhere else, and
/// upright, it stays at the top.
/// </summary>
public sealed class MenuHeaderOnItsSide : View
{
    /// <summary>The routing view id of the menu, whose membership moves the header.</summary>
    public string menuViewId = "";

    /// <summary>How far the header's band is raised from the bottom edge when it sits beside the dock.</summary>
    public float bottomOffset;

    /// <summary>Heard, not answered: the menu's own participant answers for its id, or its scene would never load.</summary>
    [Inject] RoutingStateMembersSignal stateMembers = null!;

    bool menuShown;
    (Vector2 AnchorMin, Vector2 AnchorMax, Vector2 Pivot, Vector2 OffsetMin, Vector2 OffsetMax) atTop;

    [PostConstruct]
    void SetUp()
    {
        var rect = (RectTransform)Transform;
        atTop = (rect.AnchorMin, rect.AnchorMax, rect.Pivot, rect.OffsetMin, rect.OffsetMax);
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

    void OnOrientationChanged(ScreenOrientationChange change) => Place();

    void OnStateMembersChanged(HashSet<string> removed, HashSet<string> added)
    {
        if (!removed.Contains(menuViewId) && !added.Contains(menuViewId))
            return;

        menuShown = added.Contains(menuViewId);
        Place();
    }

    /// <summary>True where the header belongs beside the dock: a phone on its side with the menu showing.</summary>
    public static bool BesideDock(bool isPhone, ScreenOrientation orientation, bool menuShown) =>
        isPhone && menuShown && UIOrientationChangeEventDispatcher.IsAnyLandscapeOrientation(orientation);

    void Place()
    {
        var rect = (RectTransform)Transform;
        var isPhone = UIPhoneTabletDiscriminator.Instance?.IsPhone ?? false;
        var orientation = UIOrientationChangeEventDispatcher.Instance?.orientation ?? ScreenOrientation.Portrait;
        if (!BesideDock(isPhone, orientation, menuShown))
        {
            (rect.AnchorMin, rect.AnchorMax, rect.Pivot) = (atTop.AnchorMin, atTop.AnchorMax, atTop.Pivot);
            rect.SetOffsets(atTop.OffsetMin, atTop.OffsetMax);
            return;
        }

        // The same band, its height kept, moved from the top edge to the bottom one.
        var height = atTop.OffsetMax.Y - atTop.OffsetMin.Y;
        (rect.AnchorMin, rect.AnchorMax, rect.Pivot) = (new(0, 0), new(1, 0), new(0.5f, 0));
        rect.SetOffsets(new(atTop.OffsetMin.X, bottomOffset), new(atTop.OffsetMax.X, bottomOffset + height));
    }
}

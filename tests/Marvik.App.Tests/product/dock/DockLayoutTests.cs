/*
 * Checks on three screens that only the dock layout meant for the device remains, that routing
 * drives the animations of that layout, and that its contacts button works.
 */
using Zelvo.Dock;

namespace Marvik.App.Tests.Product.Dock;

public sealed class DockLayoutTests
{
    /// <summary>
    /// The phone on its side is wider than it is high, 892 by 412, and must still get the phone
    /// layout.
    /// </summary>
    public static TheoryData<string, ScreenMetrics, string, string> Devices => new()
    {
        { "tablet", ScreenMetrics.Tablet(), "Tablet", "Phone" },
        { "phone upright", ScreenMetrics.Phone(), "Phone", "Tablet" },
        { "phone on its side", ScreenMetrics.Phone(892, 412), "Phone", "Tablet" },
    };

    [Theory]
    [MemberData(nameof(Devices))]
    public void The_device_s_layout_is_kept_and_works_and_the_other_is_gone(string device, ScreenMetrics screen, string kept, string gone)
    {
        using var world = new PanelsWorld(screen);

        Assert.Equal(kept, world.Layout.parent.Name);
        // Inactive objects are searched too, so a layout that was merely switched off would fail
        // here.
        Assert.DoesNotContain(Stage.FindAll<DockTemplateComponents>(includeInactive: true), each => each.parent.Name == gone);
        Assert.Same(world.Layout.dockAnimations, world.Routing.dockAnimations);
        Assert.Same(world.Layout.dockSelectionRectAnimations, world.Routing.dockSelectionAnimations);

        world.Test.Tap(world.DockButton("Contacts")).Wait(2);
        Assert.True("ContactsState" == world.Current, device);
        Assert.True(world.BarShown, device);
        Assert.Equal("G H c", world.Shown());
    }
}

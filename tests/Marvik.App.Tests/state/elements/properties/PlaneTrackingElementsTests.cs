/*
 * Checks how plane-tracked elements are remembered and switched on together. Saved makes an
 * element with a ground pivot and registers both in a PlaneTrackingElementModel. The first test
 * removes entries and watches which pivot is current; the second switches a list through the
 * service after one of its elements was destroyed. Each test enters its own TestWorld before it
 * creates scene objects.
 */
using Marvik.App.Tests.State;
using Marvik.Testing;
using Zelvo.ARTrackingProperty.Api;
using Zelvo.Ioc;
using Zelvo.Voz;

namespace Marvik.App.Tests.AR.Tracking;

public sealed class PlaneTrackingElementsTests
{
    static (IdleElement Element, GroundPivotComponent Pivot) Saved(PlaneTrackingElementModel model, string name)
    {
        var element = new SceneObject(name).Add<IdleElement>();
        var pivot = new GroundPivotComponent(element.SceneObject);
        model.SaveArModel(element, pivot);
        return (element, pivot);
    }

    /// <summary>Removing the current model hands over to the one saved last of those left, never to a removed one.</summary>
    [Fact]
    public void Removing_the_current_model_makes_the_last_remaining_one_current()
    {
        using var world = new TestWorld();
        world.World.Enter();
        var model = new PlaneTrackingElementModel();
        var (_, first) = Saved(model, "First");
        var (_, second) = Saved(model, "Second");
        var (_, third) = Saved(model, "Third");

        // Removing Third, the current one, makes Second current. Removing First then changes
        // nothing, as it was not current, and removing Second leaves none, so the result is null.
        model.RemoveArModel(third);
        Assert.Same(second, model.GetArModelComponents());
        model.RemoveArModel(first);
        Assert.Same(second, model.GetArModelComponents());
        model.RemoveArModel(second);
        Assert.Null(model.GetArModelComponents());
    }

    /// <summary>A destroyed element is skipped with a warning; the ones after it are still switched.</summary>
    [Fact]
    public void A_destroyed_element_does_not_stop_switching_the_others()
    {
        using var world = new TestWorld();
        world.World.Enter();
        var model = new PlaneTrackingElementModel();
        var service = new PlaneTrackingElementService(model);
        // ToList matters: without it each pass over the query would run Saved again and register
        // new elements.
        var elements = new[] { "A", "B", "C" }.Select(name => Saved(model, name).Element).ToList();
        service.AddTrackableElements(elements);
        elements[1].SceneObject.DestroyNow();

        service.SetCurrentPlaneTrackablesActive(true);

        // C comes after the destroyed B, so its being active proves that the loop went on past B.
        Assert.Equal([true, false, true], elements.Select(element => element.currentlyActivated));
        Assert.True(world.Log.Contains("Abstract Element is null", LogLevel.Warning));
    }
}

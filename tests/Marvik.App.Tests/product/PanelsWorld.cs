using Marvik.Scenes;
using Zelvo.Dock;
using Zelvo.Ioc;
using Zelvo.RoutingModule.Api;
using Zelvo.RoutingModule.Impl;
using Zelvo.Voz;

namespace Marvik.App.Tests.Product;

/// <summary>
/// The sample scene of the start screen's panels, over the app's routing table and state machine, on the menu once it has
/// settled; with participants for the start-up states, so that routes to them can be taken as well.
/// </summary>
sealed class PanelsWorld : IDisposable
{
    /// <summary>Views of the states before the menu, which the sample leaves to the test.</summary>
    static readonly string[] startUpViews =
    [
        "LoadingView", "ContainerView", "VozStartScreenView", "ButtonToRoom3DView", "ButtonToARPlaneTrackingView", "UIWithoutVozView",
        "ButtonToProductMenuView", "ButtonToGalleryMenuView",
    ];

    public PanelsWorld(ScreenMetrics? screen = null)
    {
        Test = new TestWorld(new SceneCatalog().AddSampleScenes(), screen ?? ScreenMetrics.Tablet());
        Test.Load(StartScreenPanelsScene.Name);
        foreach (var id in startUpViews)
            new SceneObject(id).Add(new RoutingView { _RoutingViewID = id });

        Test.WaitUntil(() => Current == "ProductMenu" && !Locked, what: "the menu").Wait(1.5f);
        Get<RoutingErrorSignal>().AddListener((_, _, message) => RoutingErrors.Add(message));
    }

    public TestWorld Test { get; }

    public List<string> RoutingErrors { get; } = [];

    public string? Current => Get<IRoutingModel>().GetCurrent();

    public DockRoutingView Routing => Stage.FindAll<DockRoutingView>().Single();

    public DockTemplateComponents Layout => Stage.FindAll<DockPhoneTabletUIChanger>().Single().currentDock!;

    public DockAnimations Bar => Layout.dockAnimations;

    public bool Locked => !Routing.dockParentCanvasGroup.Interactable;

    public T Get<T>() => Context.Root!.InjectionBinder.GetInstance<T>();

    /// <summary>Routes and waits until the route has ended and the dock's animations have come to rest.</summary>
    public PanelsWorld RouteTo(string id)
    {
        Get<RoutingSignal>().Dispatch(id);
        Test.WaitUntil(() => !Get<IRoutingStateModel>().RoutingInProgress, what: $"the route to {id}").Wait(1.5f);
        return this;
    }

    /// <summary>The path of a dock button in the kept layout: "Gallery", "Room3D", "Home", "AR" or "Contacts".</summary>
    public string DockButton(string name)
    {
        var place = name switch
        {
            "Gallery" or "Room3D" => "Left/",
            "AR" or "Contacts" => "Right/",
            _ => "",
        };
        return $"{Layout.parent.Name}/Bar/Plate/Places/{place}{name}";
    }

    /// <summary>
    /// The buttons shown, in their order: their initial, upper case when it can be tapped, lower case when locked, for
    /// instance "G h C" on the menu.
    /// </summary>
    public string Shown()
    {
        var buttons = Layout.dockButtons.GetAllButtons();
        var letters = buttons.Zip("GRHAC").Where(each => each.First.SceneObject.ActiveSelf)
            .Select(each => each.First.Button!.Interactable ? each.Second : char.ToLowerInvariant(each.Second));
        return string.Join(' ', letters);
    }

    public bool BarShown =>
        Bar.dockCanvasGroup.Alpha == 1 && Bar.dockCanvasGroup.BlocksRaycasts && ((RectTransform)Bar.Transform).AnchoredPosition.Y == 0;

    public bool BarHidden =>
        Bar.dockCanvasGroup.Alpha == 0 && !Bar.dockCanvasGroup.BlocksRaycasts
        && ((RectTransform)Bar.Transform).AnchoredPosition.Y == -2 * ((RectTransform)Bar.Transform).Height;

    /// <summary>Whether the object at the path is there and active, which <see cref="TestWorld.Find"/> requires.</summary>
    public bool IsShown(string path)
    {
        try
        {
            return Test.Find(path).ActiveInHierarchy;
        }
        catch (Xunit.Sdk.XunitException)
        {
            return false;
        }
    }

    public void Dispose() => Test.Dispose();
}

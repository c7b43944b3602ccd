using Marvik.App.Tests.Interaction.Touches;
using Zelvo.Engine.UI;
using Zelvo.HotspotModule.Api;
using Zelvo.HotspotModule.Impl;
using Zelvo.Ioc;

namespace Marvik.App.Tests.Interaction.Hotspots;

public sealed class HotspotTests
{
    sealed class HotspotContextView : ContextView
    {
        protected override Context CreateContext() => new HotspotContext(this);
    }

    sealed class HotspotContext(ContextView view) : Context(view)
    {
        protected override void MapBindings()
        {
            HotspotModuleBindings.MapCoreBindings(this);
            HotspotModuleBindings.MapBindings(this);
        }
    }

    /// <summary>A context, and under it the view with hotspot buttons of the given indices, each with a billboard.</summary>
    sealed class Hotspots
    {
        public Hotspots(TouchWorld world, int[] indices, Action<UIHotspotButtonsControllerView>? configure = null)
        {
            Context = new SceneObject("Context").Add<HotspotContextView>().Context!;
            Parent = world.Canvas.Child("Hotspots", ui: true);
            Group = Parent.Add<CanvasGroup>();
            foreach (var index in indices)
            {
                var hotspot = Parent.Child($"Hotspot{index}", ui: true);
                Buttons.Add(hotspot.Add(new Button()));
                hotspot.Add(new HotspotButtonCircle { button = Buttons[^1], hotspotIndx = index });
                hotspot.Add(new BillboardAroundXY { Enabled = false });
            }

            var view = new UIHotspotButtonsControllerView { hotspotParent = Parent, parentCanvasGroup = Group };
            configure?.Invoke(view);
            world.Canvas.Add(view);
            Get<OnHotspotButtonClickedSignal>().AddListener(Clicked.Add);
            Get<OnHotspotsHiddenSignal>().AddListener(() => Hidden++);
        }

        public Context Context { get; }
        public SceneObject Parent { get; }
        public CanvasGroup Group { get; }
        public List<Button> Buttons { get; } = [];
        public List<int> Clicked { get; } = [];
        public int Hidden { get; private set; }

        public T Get<T>() => Context.InjectionBinder.GetInstance<T>();
    }

    [Fact]
    public void Every_button_is_sized_and_clicks_with_its_index_and_the_model_keeps_the_first_of_an_index()
    {
        using var world = new TouchWorld();
        var hotspots = new Hotspots(world, [4, 4, 7]);
        hotspots.Get<InitHotspotsSignal>().Dispatch(true);
        hotspots.Get<InitHotspotsSignal>().Dispatch(true);

        foreach (var button in hotspots.Buttons)
            button.OnClick.Invoke();

        Assert.Equal([4, 4, 7], hotspots.Clicked);
        Assert.All(hotspots.Buttons, button => Assert.Equal(new Vector2(6, 6), button.RectTransform.SizeDelta));
        Assert.Equal(hotspots.Buttons[0], hotspots.Get<HotspotService>().GetButton(4));
        Assert.Equal(
        [
            "[HotspotsModel] AHotspotButton with key index = 4 is already added in model. Adding same indx twice is not yet implemented.",
            "[HotspotsModel] ABillboard with key index = 4 is already added in model. Adding same indx twice is not yet implemented.",
            "[UIHotspotButtonsControllerViewMediator] Hotspots are already initialized. Deinitialization is not implemented.",
        ], world.Lines(LogLevel.Error));
    }

    [Fact]
    public void A_fade_out_that_keeps_the_parent_leaves_it_inert_and_reports_at_the_fade_s_end()
    {
        using var world = new TouchWorld();
        var hotspots = new Hotspots(world, [1], view => (view.useFading, view.deactivateWhenFadedOut) = (true, false));
        hotspots.Get<InitHotspotsSignal>().Dispatch(true);
        var camera = new SceneObject("Camera").Add(new Camera());
        hotspots.Get<SetHotspotsBillboardCameraSignal>().Dispatch(camera);
        var billboard = hotspots.Parent.FindInChildren<BillboardAroundXY>()!;
        Assert.True(billboard.Enabled);

        hotspots.Get<HideHotspotsSignal>().Dispatch(false);
        Assert.Equal(0, hotspots.Hidden);
        world.Idle(0.2f);

        Assert.Equal(1, hotspots.Hidden);
        Assert.True(hotspots.Parent.ActiveSelf);
        Assert.Equal((0f, false, false), (hotspots.Group.Alpha, hotspots.Group.Interactable, hotspots.Group.BlocksRaycasts));
        Assert.False(billboard.Enabled);
    }

    [Fact]
    public void Without_billboards_showing_enables_none_and_the_service_reports_a_missing_index()
    {
        using var world = new TouchWorld();
        var hotspots = new Hotspots(world, [2]);
        hotspots.Get<InitHotspotsSignal>().Dispatch(false);
        hotspots.Get<HideHotspotsSignal>().Dispatch(true);
        Assert.False(hotspots.Parent.ActiveSelf);

        hotspots.Get<ShowHotspotsSignal>().Dispatch(true);
        hotspots.Get<HotspotService>().SetBillboardEnabled(2, true);
        hotspots.Get<HotspotService>().SetHotspotButtonInteractable(9, false);

        Assert.True(hotspots.Parent.ActiveSelf);
        Assert.False(hotspots.Parent.FindInChildren<BillboardAroundXY>()!.Enabled);
        Assert.Equal(
        [
            "[HotspotsModel] ABillboard with indx = 2 is not added in model. Returning null.",
            "[HotspotsModel] AHotspotButton with indx = 9 is not added in model. Returning null.",
        ], world.Lines(LogLevel.Error));
    }
}

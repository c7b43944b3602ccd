/*
 * Assembles the binding context, the fake adapter and the tester view in an order the tests depend
 * on. The constructor enters the world, applies the adapter settings, creates the bindings,
 * registers the journal listeners, and finally adds the view and waits for its toggle. Afterwards
 * tests act through Tap and Place and read the stove, rig and toggle label back from the stage.
 * The adapter and the listeners write to one shared journal, so the sequence of events across both
 * can be checked.
 */
using Marvik.App.Tests.AR;
using Zelvo.AppHandler;
using Zelvo.ARNote;
using Zelvo.ARPlaneTracking;
using Zelvo.CommonUtilityModule;
using Zelvo.Ioc;
using Zelvo.ModelChanger;
using Zelvo.sdkManager;

namespace Marvik.App.Tests.Tools.Project3D;

/// <summary>
/// The 3D/AR switching tester over the fake AR adapter, with its two product scenes made small: one stove beside a rig,
/// or two stoves through the model changer. Waits until the scene has loaded and the toggle can be used.
/// </summary>
sealed class TesterWorld : IDisposable
{
    public static readonly Vector3 StovePosition = new(1, 0, 2);
    public static readonly Quaternion StoveRotation = Quaternion.Euler(0, 30, 0);

    public TesterWorld(Project3DTesterView.Project3DTestScene scene, Action<FakeAdapterSettings>? adapter = null)
    {
        // The scenes are registered under the enum members' own names, one builder for each
        // product scene.
        Test = new TestWorld(new SceneCatalog()
            .Add(nameof(Project3DTesterView.Project3DTestScene.AppBuildSingle), BuildSingle)
            .Add(nameof(Project3DTesterView.Project3DTestScene.AppBuildMultiple), BuildMultiple));
        Test.World.Enter();
        // Runs before the bindings and the adapter's views exist, so settings such as unsupported
        // are in place for the first question asked of the adapter.
        adapter?.Invoke(Adapter);
        Context = BindingContextView.Create(
            ApplicationHandlerBindings.MapCoreBindings, CommonUtilityModuleBindings.MapCoreBindings, ARNoteBindings.MapCoreBindings,
            ARSDKManagerModuleBindings.MapCoreBindings, context => FakeAdapter.MapBindings(context, Adapter), context =>
            {
                context.MediationBinder.Bind<Project3DTesterView>().To<Project3DTesterViewMediator>();
                context.MediationBinder.Bind<ClickToPlaceOnPlaneView>().To<ClickToPlaceOnPlaneViewMediator>();
            });
        // Heard before the adapter answers the reset, which it does at once.
        Get<ResetArTrackingFrameworkSpecificSignal>().AddListener(() =>
            Journal.Add($"reset asked: toggle {(View!.toggle3dAR!.Interactable ? "on" : "off")}, reset button {(View.resetARButton!.SceneObject.ActiveSelf ? "on" : "off")}"));
        // The adapter's views come after the reset listener above. Swapping them would let the
        // adapter answer first, and the journal would then show the buttons already unlocked.
        FakeAdapter.AddViews();
        Get<DisableUserPlacementSignal>().AddListener(() => Journal.Add("placement off"));
        Get<HideARPlanesSignal>().AddListener(() => Journal.Add("planes hidden"));
        Get<DoEnableARCameraSignal>().AddListener(on => Journal.Add($"AR camera {(on ? "on" : "off")}"));
        var tester = new SceneObject("Tester");
        tester.Add<ClickToPlaceOnPlaneView>();
        // View gets its value here, while the reset listener registered earlier reads it when it
        // fires. A reset before this point would therefore fail on null.
        View = tester.Add(new Project3DTesterView
        {
            test3DScene = scene,
            toggle3dAR = Button("Toggle"),
            sliderToRotate = new SceneObject("Slider", ui: true).Add<Slider>(),
            resetARButton = Button("Reset"),
            canvasAR = new SceneObject("CanvasAR"),
            canvasError = new SceneObject("CanvasError"),
            errorText = new SceneObject("ErrorText").Add<Label>(),
            buttonCloseError = Button("Close"),
        });
        Test.WaitUntil(() => View.toggle3dAR!.Interactable, what: "the product scene");
    }

    public TestWorld Test { get; }
    public Context Context { get; }
    /// <summary>
    /// Initialised ahead of the constructor body, which hands it to the caller's callback and to
    /// the bindings. Tests may change it later, between taps.
    /// </summary>
    public FakeAdapterSettings Adapter { get; } = new();
    public Project3DTesterView View { get; }
    public List<string> Journal => Adapter.journal;

    /// <summary>
    /// Inactive objects are searched because AR hides the stove until it is placed. Single throws
    /// unless exactly one object has the name, so this works with the single-stove scene alone; the
    /// other scene's models are called First and Second.
    /// </summary>
    public SceneObject Stove => Stage.FindAll<Transform>(includeInactive: true).Single(each => each.SceneObject.Name == "Stove").SceneObject;
    public SceneObject Rig => Stage.FindAll<Transform>(includeInactive: true).First(each => each.SceneObject.Name == "Rig").SceneObject;
    /// <summary>
    /// Usable with the multiple-model scene, as the single one has no changer and Single would
    /// throw.
    /// </summary>
    public static Model3DChangerSingleton Changer => Stage.FindAll<Model3DChangerSingleton>(includeInactive: true).Single();
    public string Toggle => PlainText.FirstLabelOf(View.toggle3dAR!.SceneObject)!.Text;

    public T Get<T>() => Context.InjectionBinder.GetInstance<T>();

    /// <summary>
    /// Invoking the click directly would work on a hidden or locked button too, so the assertion
    /// first demands what a user would need. One step follows to let the effects run, and returning
    /// this allows chained taps.
    /// </summary>
    public TesterWorld Tap(Button? button)
    {
        Assert.True(button!.SceneObject.ActiveInHierarchy && button.Interactable, $"'{button.SceneObject.Name}' can be tapped");
        button.OnClick.Invoke();
        Test.Step();
        return this;
    }

    /// <summary>The placement front-end put the product on the floor and reported it.</summary>
    public void Place(Vector3 position)
    {
        Get<OnUserPlacedArModelSignal>().Dispatch(position, "anchor");
        // The signal goes out first, then the product is moved with the rotation it has at that
        // moment, so placing changes the position and not the turn. The view must already have a
        // product.
        View.clickToPlaceOnPlaneView!.PositionAt(position, View.clickToPlaceOnPlaneView.product!.Transform.Rotation);
    }

    public void Dispose() => Test.Dispose();

    static Button Button(string name)
    {
        var button = new SceneObject(name).Add<Button>();
        // The label child is what the Toggle property reads the button's text from.
        button.SceneObject.Child("Text").Add<Label>();
        return button;
    }

    /// <summary>A light first, then the rig with its camera, then the stove, turned and scaled.</summary>
    static void BuildSingle(Scene scene)
    {
        scene.Add("Sun").Add<Light>();
        scene.Add("Rig").Child("Camera").Add<Camera>();
        var stove = scene.Add("Stove");
        stove.Transform.Pose = new(StovePosition, StoveRotation);
        // A scale other than 1 makes a lost or reset scale visible to the tests.
        stove.Transform.LocalScale = new(1.5f);
    }

    static void BuildMultiple(Scene scene)
    {
        var rig = scene.Add("Rig");
        rig.Child("Camera").Add<Camera>();
        // The rig doubles as the changer's default camera, which is why a test can expect it to be
        // active again once 3D is back.
        scene.Add("ModelChanger").Add(new Model3DChangerSingleton
        {
            defaultCamera = rig,
            model3DSettings = [.. new[] { "First", "Second" }.Select(name => new Model3DChangerSingleton.Model3DChangeSettings { templateToLoad = SceneObject.Template(name) })],
        });
    }
}

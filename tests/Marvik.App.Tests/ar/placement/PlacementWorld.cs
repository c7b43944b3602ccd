using Zelvo.ARNote;
using Marvik.Testing;
using Zelvo.ARPlaneTracking;
using Zelvo.ARTrackingProperty.Api;
using Zelvo.Ioc;
using Zelvo.ObjectManipulationModule.Api;
using Zelvo.ObjectManipulationModule.Impl;
using Zelvo.sdkManager;
using Zelvo.TransformAnchorProperty.Api;

namespace Marvik.App.Tests.AR.Placement;

/// <summary>
/// The plane-tracking UI context over a small fake of the AR service: every hit test meets the floor at <see cref="Hit"/>,
/// anchors are made at once (a reused id is replaced under a new one) and can be refined by the test. The placement
/// state's command is stood in for by one that sets <c>PLACED</c> and announces the change. Published poses and placement
/// reports are recorded.
/// </summary>
sealed class PlacementWorld : IDisposable
{
    int anchors;

    public PlacementWorld(PlacementType type, ARPlaneTrackingStates state = ARPlaneTrackingStates.SCANNING_FOR_PLANES)
    {
        World.World.Enter();
        Camera = new SceneObject("ARCamera");
        Camera.Transform.Rotation = Quaternion.Euler(25, 30, 0);
        Context = BindingContextView.Create(context =>
        {
            foreach (var signal in SharedTypes)
                context.InjectionBinder.Bind(signal).ToSingleton().CrossContext();

            ARTrackingPropertyBindings.MapCoreBindings(context);
            ObjectManipulationBindings.MapCoreBindings(context);
        });
        Ui = new SceneObject("PlaneTrackingUI").Add<UIPlaneTrackingContextView>().SceneObject;
        Get<ARPlaneTrackingStateModel>().currentPlacementType = type;
        Get<ARPlaneTrackingStateModel>().currentPlaneTrackingState = state;
        Get<ARComponentsModel>().SaveARCameraComponents(Camera, Camera, Camera.Add<Camera>());
        Get<HitTestOnARPlaneSignal>().AddListener((_, promise) => { if (Hit is { } hit) promise.Resolve(hit, Quaternion.Identity); });
        Get<CreateARAnchorSignal>().AddListener(CreateAnchor);
        Get<AddOrUpdateTransformAnchorSignal>().AddListener((id, pose) => Poses.Add((id, pose.position, pose.rotation)));
        Get<OnUserPlacedArModelSignal>().AddListener((position, id) =>
        {
            Placed.Add(id);
            var model = Get<ARPlaneTrackingStateModel>();
            var previous = model.currentPlaneTrackingState;
            model.currentPlaneTrackingState = ARPlaneTrackingStates.PLACED;
            Get<OnPlaneTrackingStateChangedSignal>().Dispatch(new(ARPlaneTrackingStates.PLACED, previous));
        });
    }

    static readonly Type[] SharedTypes =
    [
        typeof(ShowARPlanesSignal), typeof(HideARPlanesSignal), typeof(CreateARAnchorSignal), typeof(HitTestOnARPlaneSignal),
        typeof(ResetArTrackingSignal), typeof(OnResetArTrackingFinishedSignal), typeof(UserAnchorsRemovedSignal),
        typeof(EnableUserPlacementSignal), typeof(DisableUserPlacementSignal), typeof(OnUserPlacedArModelSignal),
        typeof(OnPlaneTrackingStateChangedSignal), typeof(ShowPlaneTrackablesSignal), typeof(HidePlaneTrackablesSignal),
        typeof(UpdateARProbePositionSignal), typeof(SetResetArPlaneTrackingButtonActiveSignal), typeof(HideARNoteSignal),
        typeof(ARPlaneTrackingStateModel), typeof(ARComponentsModel), typeof(UserAnchorsModel), typeof(AddOrUpdateTransformAnchorSignal),
        typeof(Zelvo.Voz.ChangeStateSignal),
    ];

    public TestWorld World { get; } = new();
    public Context Context { get; }
    public SceneObject Camera { get; }

    /// <summary>The plane-tracking UI context's object: views added below it meet their mediators.</summary>
    public SceneObject Ui { get; }

    /// <summary>Where the floor is hit; none leaves every hit test pending.</summary>
    public Vector3? Hit { get; set; } = new Vector3(1, 0, 2);

    public List<(string Id, Vector3 Position, Quaternion Rotation)> Poses { get; } = [];
    public List<string> Placed { get; } = [];
    public Dictionary<string, Action<string>> Refinements { get; } = [];

    public T Get<T>() => Context.InjectionBinder.GetInstance<T>();

    /// <summary>Adds a view on an object of its own below the UI context, where it registers at once.</summary>
    public T Add<T>(Action<SceneObject>? furnish = null) where T : View, new()
    {
        var holder = Ui.Child(typeof(T).Name);
        furnish?.Invoke(holder);
        return holder.Add<T>();
    }

    /// <summary>The AR service moves the anchor and reports it.</summary>
    public void Refine(string id, Vector3 position)
    {
        var anchor = Get<UserAnchorsModel>().GetTransformOfAnchor(id)!;
        anchor.Pose = new(position, Quaternion.Identity);
        Refinements[id](id);
    }

    void CreateAnchor(CreateArAnchorValueObject request)
    {
        var model = Get<UserAnchorsModel>();
        if (model.GetTransformOfAnchor(request.anchorIDToReuse) is not null)
            model.Remove(request.anchorIDToReuse);

        var id = $"anchor{++anchors}";
        var anchor = new SceneObject(id).Transform;
        anchor.Pose = new(request.position, request.rotation);
        model.Add(id, anchor);
        Refinements[id] = request.callbackAnchorUpdated;
        request.anchorCreatedPromise.Resolve(id);
    }

    public void Dispose() => World.Dispose();
}

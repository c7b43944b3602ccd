/*
 * Builds the world that the AR tests share: a state machine with the AR bindings mapped over the
 * fake adapter, optional adapter views, and listeners that turn signals into journal lines. The
 * adapter writes its own notes to the same list, so one journal shows requests and signals in
 * their true order. Tests steer it through the adapter settings and the models, then call Init,
 * Start, Stop or Running.
 */
using Marvik.App.Tests.State;
using Zelvo.AppHandler;
using Zelvo.ARNote;
using Zelvo.ARTrackingProperty.Api;
using Zelvo.Ioc;
using Zelvo.sdkManager;
using Zelvo.Voz;

namespace Marvik.App.Tests.AR;

/// <summary>
/// The state machine with the AR manager's lists over the fake adapter, and a journal of the AR signals that the manager
/// sends, in the order they go out.
/// </summary>
sealed class ARWorld : IDisposable
{
    public ARWorld(bool autoStart = false, bool usePlaneTracking = true, bool withViews = true)
    {
        // Adapter is set by its property initialiser before this body runs, so the binding
        // callback hands on the very object that tests change later.
        Voz = new VozWorld(ApplicationHandlerBindings.MapCoreBindings, ARSDKManagerModuleBindings.MapCoreBindings,
            ARNoteBindings.MapCoreBindings, ARTrackingPropertyBindings.MapCoreBindings, context => FakeAdapter.MapBindings(context, Adapter));
        if (withViews)
            InitView = FakeAdapter.AddViews(autoStart, usePlaneTracking);

        Note<ShowARFeaturePointsSignal>("feature points shown");
        Note<HideARFeaturePointsSignal>("feature points hidden");
        Note<ShowARPlanesSignal>("planes shown");
        Note<HideARPlanesSignal>("planes hidden");
        Note<ShowARNoteSignal>("note shown");
        Note<HideARNoteSignal>("note hidden");
        Note<EnableUserPlacementSignal>("placement on");
        Note<DisableUserPlacementSignal>("placement off");
        Note<ShowPlaneTrackablesSignal>("trackables shown");
        Note<HidePlaneTrackablesSignal>("trackables hidden");
        Note<InitARSucceededSignal>("init succeeded");
        Note<InitRealtimeReflectionsSignal>("reflections on");
        Note<DeinitRealtimeReflectionsSignal>("reflections off");
        Get<SetResetArPlaneTrackingButtonActiveSignal>().AddListener(show => Journal.Add($"reset button {(show ? "on" : "off")}"));
        Get<OnPlaneTrackingStateChangedSignal>().AddListener(change => Journal.Add($"changed to {change.current} from {change.previous}"));
        // Failure reasons go to a list of their own and leave no line in the journal.
        Get<InitArFailedSignal>().AddListener(reason => Failures.Add(reason));
        Get<UpdateARProbePositionSignal>().AddListener(position => Journal.Add($"probes to {position}"));
    }

    public VozWorld Voz { get; }
    public FakeAdapterSettings Adapter { get; } = new();
    /// <summary>
    /// Null when the world was built without views, in which case Running() can't be used, since it
    /// sets a field on this view.
    /// </summary>
    public FakeARInitView? InitView { get; }

    /// <summary>The adapter's notes and the manager's signals in one list.</summary>
    public List<string> Journal => Adapter.journal;

    public List<string> Failures { get; } = [];

    public ARStateModel Session => Get<ARStateModel>();
    public ARPlaneTrackingStateModel Placement => Get<ARPlaneTrackingStateModel>();
    public ARConfigurationModel Configuration => Get<ARConfigurationModel>();

    public T Get<T>() => Voz.Get<T>();

    public void Init() => Get<InitARSignal>().Dispatch();

    /// <summary>
    /// The promise travels with the signal and is returned unsettled or settled, depending on the
    /// adapter's answer. With SessionAnswer.Never it stays pending until the test resolves
    /// Adapter.pending.
    /// </summary>
    public Promise<bool> Start()
    {
        var started = new Promise<bool>();
        Get<StartARSignal>().Dispatch(started);
        return started;
    }

    public Promise<bool> Stop()
    {
        var stopped = new Promise<bool>();
        // The second argument reaches the adapter as turnOffARCamAudioListener.
        Get<StopARSignal>().Dispatch(stopped, true);
        return stopped;
    }

    /// <summary>A session that runs, scanning for planes, with an empty journal.</summary>
    public ARWorld Running()
    {
        // This overwrites an earlier start answer, so a test that wants another one has to set it
        // after calling Running().
        Adapter.start = SessionAnswer.Yes;
        InitView!.autoStart = true;
        Configuration.autoStart = true;
        Init();
        // No stepping takes place between Init() and this check, so the whole way from support
        // check to running session must complete within the dispatch.
        Assert.Equal(ARState.RUNNING, Session.currentArState);
        Journal.Clear();
        return this;
    }

    public void Dispose() => Voz.Dispose();

    /// <summary>
    /// The constraint admits signals without arguments; those that carry a value get a listener of
    /// their own in the constructor, which writes the value into the line.
    /// </summary>
    void Note<TSignal>(string line) where TSignal : Signal => Get<TSignal>().AddListener(() => Journal.Add(line));
}

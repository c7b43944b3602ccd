using Zelvo.Ioc;

namespace Zelvo.Voz;

/// <summary>
/// Shows a set of pictures one at a time in its template's slide-show view, full screen in every state but the image-marker AR
/// state, where the controls move onto an AR canvas. Ready once every picture has arrived.
/// </summary>
public sealed class SlideShowElement : TemplateElement
{
    public SlideShowElementView? slideShowView;
    public Promise? initPromise;
    public Promise? deinitPromise;
    public StateEnum currentStateEnum;
    public GoToPreviousPropertyView? goToPreviousPropView;

    public SlideShowElementSettingsAsset slideShowElementSettingsAsset
    {
        get => (SlideShowElementSettingsAsset)templateElementSettingsAsset;
        set => templateElementSettingsAsset = value;
    }

    public static bool IsFullscreenSlideshow(StateEnum state) => state != StateEnum.ARState;

    protected override Promise Init(AStateViewMediator? currentState)
    {
        currentStateEnum = currentState?.stateEnum ?? default;
        var ready = initPromise = new Promise();
        base.Init(currentState).Then(OnTemplateInitCompleted).Fail(ready.ReportFail);
        return ready;
    }

    protected override void Activate() => slideShowView.OrNull()?.Show();

    protected override void Deactivate()
    {
        DeinitGoToPrevious();
        slideShowView?.Hide();
    }

    public override void BeginStateChange(StateEnum newState)
    {
        currentStateEnum = newState;

        // Before the pictures are in, the layout waits for the end of initialisation, which applies the state stored here.
        if (slideShowView.OrNull() is { initPromise.State: PromiseState.Resolved } view)
            view.ShowAsFullscreen(IsFullscreenSlideshow(newState));
    }

    protected override Promise Deinit()
    {
        var done = deinitPromise = new Promise();
        base.Deinit().Then(done.Resolve).Fail(done.ReportFail);
        return done;
    }

    void OnTemplateInitCompleted()
    {
        var settings = slideShowElementSettingsAsset;
        slideShowView = templateInstance!.SceneObject.FindInChildren<SlideShowElementView>(includeInactive: true);
        if (!slideShowView.IsAlive())
        {
            initPromise!.ReportFail(new InitElementFailedException("SlideShowElementView not found in Template! ", settings));
            return;
        }

        slideShowView.settingsAsset = settings;
        slideShowView.initPromise.Then(OnViewInitialized).Fail(initPromise!.ReportFail);
        templateInstance.SceneObject.SetActive(true);
    }

    void OnViewInitialized()
    {
        var fullscreen = IsFullscreenSlideshow(currentStateEnum);
        slideShowView!.ShowAsFullscreen(fullscreen);
        if (fullscreen && slideShowElementSettingsAsset.goToPreviousSettings.useDefaultGoToPreviousButton)
            InitGoToPrevious();

        initPromise!.Resolve();
    }

    void InitGoToPrevious()
    {
        goToPreviousPropView = AddView<GoToPreviousPropertyView>();
        goToPreviousPropView.Init(this, new Promise());
    }

    void DeinitGoToPrevious()
    {
        goToPreviousPropView?.Deinit(new Promise());
        goToPreviousPropView = null;
    }
}

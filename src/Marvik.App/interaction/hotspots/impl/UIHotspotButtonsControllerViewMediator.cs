/*
 * Links the hotspot signals to the view and the model. An init signal collects the buttons under
 * the view's parent, and Register wires each one's click, sizes it and stores it in the model.
 * Show and hide signals only start the view's delegates; the view's events come back when the
 * change is done, and then the billboards are switched and the matching signal goes out. The
 * view's delegates are filled in OnRegister, so a show or hide before that does nothing.
 */
using Zelvo.HotspotModule.Api;
using Zelvo.Ioc;

namespace Zelvo.HotspotModule.Impl;

/// <summary>Registers the hotspot buttons once, reports their clicks, and keeps their billboards running only while shown.</summary>
public sealed class UIHotspotButtonsControllerViewMediator(
    UIHotspotButtonsControllerView view,
    OnHotspotsInitedSignal onHotspotsInitedSignal,
    OnHotspotsHiddenSignal onHotspotsHiddenSignal,
    OnHotspotsShownSignal onHotspotsShownSignal,
    OnHotspotButtonClickedSignal onHotspotButtonClickedSignal,
    HotspotsModel hotspotsModel) : Mediator
{
    AHotspotButton[] _hotspotButtons = [];
    /// <summary>
    /// Stays null when the hotspots are initialised without billboards; the loops below treat that
    /// as an empty list.
    /// </summary>
    List<ABillboard>? _billboards;
    bool _initialized;

    [ListensTo(typeof(InitHotspotsSignal))]
    public void InitHotspotButtons(bool initBillboards)
    {
        if (_initialized)
        {
            Log.Error(this, "Hotspots are already initialized. Deinitialization is not implemented.");
            return;
        }

        // A missing parent gives an empty array, and the inited signal is still sent.
        _hotspotButtons = [.. view.hotspotParent?.FindAllInChildren<AHotspotButton>() ?? []];
        if (initBillboards)
            _billboards = [];

        foreach (var hotspot in _hotspotButtons)
            Register(hotspot, initBillboards);

        onHotspotsInitedSignal.Dispatch();
        _initialized = true;
    }

    [ListensTo(typeof(SetHotspotsBillboardCameraSignal))]
    public void InitHotspotsBillboard(Camera camera)
    {
        foreach (var billboard in _billboards ?? [])
        {
            billboard.SetBillboardCameraTo(camera);
            billboard.Enabled = true;
        }
    }

    [ListensTo(typeof(HideHotspotsSignal))]
    public void HideHotspotButtons(bool immediately) => (immediately ? view.HideImmediately : view.Hide)?.Invoke();

    [ListensTo(typeof(ShowHotspotsSignal))]
    public void ShowHotspotButtons(bool immediately) => (immediately ? view.ShowImmediately : view.Show)?.Invoke();

    protected override void OnRegister()
    {
        // Listening starts before view.Init fills the delegates, so that no show or hide through
        // them can finish unheard.
        view.onHiddenEvent.AddListener(OnAllHotspotsHidden);
        view.onShownEvent.AddListener(OnAllHotspotsShown);
        view.Init();
    }

    protected override void OnRemove()
    {
        view.onHiddenEvent.RemoveListener(OnAllHotspotsHidden);
        view.onShownEvent.RemoveListener(OnAllHotspotsShown);
    }

    void Register(AHotspotButton hotspot, bool initBillboards)
    {
        // The click listener captures this local, so it keeps reporting the index read at
        // registration even if hotspotIndx changes later.
        var index = hotspot.hotspotIndx;
        hotspot.button?.OnClick.AddListener(() => OnHotspotButtonClicked(index));
        hotspot.Init(view.hotspotButtonSize, view.hotspotIconSize);
        hotspotsModel.AddHotspotButtonInModel(index, hotspot);
        if (!initBillboards)
            return;

        // The button is already wired and offered to the model by now, so a missing billboard
        // costs only the billboard and the loop goes on with the next button.
        if (hotspot.Find<ABillboard>() is not { } billboard)
        {
            Log.Error(this, $"No ABillboard component found for hotspotButton with index = {index}.");
            return;
        }

        // The list takes the billboard even when the model refuses a duplicate index, so it is
        // still switched along with the others.
        _billboards!.Add(billboard);
        hotspotsModel.AddHotspotBillboardInModel(hotspot, billboard);
    }

    void OnAllHotspotsHidden()
    {
        // Switched before the signal goes out, so that its listeners find the billboards already
        // in their new state. With a fade this comes only after the fade has ended.
        SetBillboardsEnabled(false);
        onHotspotsHiddenSignal.Dispatch();
    }

    void OnAllHotspotsShown()
    {
        SetBillboardsEnabled(true);
        onHotspotsShownSignal.Dispatch();
    }

    void SetBillboardsEnabled(bool enabled)
    {
        foreach (var billboard in _billboards ?? [])
            billboard.Enabled = enabled;
    }

    void OnHotspotButtonClicked(int index) => onHotspotButtonClickedSignal.Dispatch(index);
}

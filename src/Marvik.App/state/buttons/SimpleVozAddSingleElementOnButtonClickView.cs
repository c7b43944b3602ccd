using Zelvo.Ioc;

namespace Zelvo.Voz;

/// <summary>Adds one element when its button is clicked; a curtain it asks for is lifted at the end.</summary>
public sealed class SimpleVozAddSingleElementOnButtonClickView : View
{
    public Button? button;
    public AbstractElementSettingsAsset? elementToAdd;
    public bool useBlending;
    public bool changeOrientation;

    [Inject] TriggerVozStatesElementsSignal triggerVozStatesElementsSignal = null!;

    [PostConstruct]
    void SetUp() => button?.OnClick.AddListener(OnClick);

    protected override void OnDestroy()
    {
        base.OnDestroy();
        button?.OnClick.RemoveListener(OnClick);
    }

    void OnClick()
    {
        if (elementToAdd is not null)
        {
            triggerVozStatesElementsSignal.Dispatch(
                TriggerSettings.CreateAddSingleElementTriggerSettings(elementToAdd, useBlending, changeOrientation), new(), true);
        }
    }
}

using Zelvo.Ioc;

namespace Zelvo.Voz;

/// <summary>A row of buttons, each bringing its own element; a curtain they ask for is lifted at the end.</summary>
public abstract class AVozElementsButtonsView : View
{
    public VozElementButton[] buttonsElements = [];
    public bool useBlending;
    public bool changeOrientation;

    /// <summary>The index of the last clicked button, -1 before any.</summary>
    public int triggeredIndx = -1;

    [Inject] TriggerVozStatesElementsSignal triggerVozStatesElementsSignal = null!;

    readonly List<(Button Button, Action OnClick)> listeners = [];

    /// <returns>The trigger that a click on the button of this element runs.</returns>
    protected abstract TriggerSettings SettingsFor(AbstractElementSettingsAsset element);

    [PostConstruct]
    void SetUp()
    {
        for (var index = 0; index < buttonsElements.Length; index++)
        {
            if (buttonsElements[index].button.OrNull() is not { } button)
                continue;

            var clicked = index;
            listeners.Add((button, () => OnClick(clicked)));
            button.OnClick.AddListener(listeners[^1].OnClick);
        }
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        foreach (var (button, onClick) in listeners)
            button.OnClick.RemoveListener(onClick);
    }

    void OnClick(int index)
    {
        triggeredIndx = index;
        if (buttonsElements[index].elementSO.OrNull() is { } element)
            triggerVozStatesElementsSignal.Dispatch(SettingsFor(element), new(), true);
    }
}

/*
 * Each click on the assigned button dispatches the previous-state signal without arguments, so
 * this view neither knows nor checks which state comes next.
 */
using Zelvo.Ioc;
using Zelvo.RoutingModule.Api;

namespace Zelvo.Trellan;

/// <summary>A back button: routes to the previous state of the state stack.</summary>
public sealed class SimplePreviousStateRoutingOnButtonClick : View
{
    public Button? button;

    [Inject] PreviousStateRoutingSignal PreviousStateRouting = null!;

    [PostConstruct]
    void SetUp()
    {
        if (button is null)
            Log.Error(this, $"No button is assigned to the scene object '{SceneObject.Name}'.");
        else
            button.OnClick.AddListener(OnClick);
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        // Null when no button was assigned, the case in which SetUp only logged.
        button?.OnClick.RemoveListener(OnClick);
    }

    void OnClick() => PreviousStateRouting.Dispatch();
}

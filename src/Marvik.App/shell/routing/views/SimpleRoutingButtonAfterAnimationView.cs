/*
 * A click locks the buttons and starts the animation, whose finish callback subscribes to the two
 * result signals and dispatches the destination. Reset then rewinds the animation, unsubscribes
 * and unlocks the buttons. The signal listeners are therefore held only from the end of the
 * animation until Reset or destruction. Without an animation component SetUp logs an error and
 * adds no click listener, so clicks start nothing.
 */
using Zelvo.Ioc;
using Zelvo.RoutingModule.Api;
using Zelvo.RoutingModule.Impl;

namespace Zelvo.Trellan;

/// <summary>
/// Plays the button animation on its object, then routes. Its button and companions stay locked until that route change
/// completes, or until a routing error about its destination says it will not.
/// </summary>
public sealed class SimpleRoutingButtonAfterAnimationView : View
{
    public Button button = null!;
    public string destinationStateId = "";
    public Button[]? buttonsToSetNotInteractableDuringAnimation;

    [Inject] RoutingSignal Routing = null!;
    [Inject] RoutingCompletedSignal RoutingCompletedSignal = null!;
    [Inject] RoutingErrorSignal RoutingErrorSignal = null!;

    IRoutingAfterAnimationFinished? _animationBeforeRouting;

    [PostConstruct]
    void SetUp()
    {
        _animationBeforeRouting = Find<IRoutingAfterAnimationFinished>();
        if (_animationBeforeRouting is null)
        {
            Log.Error(this, "Nullreference exception. Please assign a component inheriting IRoutingAfterAnimationFinished component "
                + $"to the scene object '{SceneObject.Name}'.");
            return;
        }

        button.OnClick.AddListener(OnClick);
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        // Null means that SetUp added no click listener, so there is nothing to remove.
        if (_animationBeforeRouting is null)
            return;

        button.OnClick.RemoveListener(OnClick);
        StopListening();
    }

    void OnClick()
    {
        SetInteractable(false);
        _animationBeforeRouting!.StartAnimation(OnAnimationFinished);
    }

    void OnAnimationFinished()
    {
        // Both listeners go on before the dispatch, so that a completion or error raised while
        // Dispatch is still running is heard and the buttons are unlocked.
        RoutingCompletedSignal.AddListener(OnRoutingCompleted);
        RoutingErrorSignal.AddListener(OnRoutingError);
        Routing.Dispatch(destinationStateId);
    }

    void OnRoutingCompleted(RoutingData data) => Reset();

    void OnRoutingError(string? destinationId, string? currentStateId, string message)
    {
        // Errors about other destinations arrive here too: one for "B" while this button waits for
        // "A" leaves the lock and the listeners in place.
        if (destinationId == destinationStateId)
            Reset();
    }

    void Reset()
    {
        _animationBeforeRouting!.ResetToStart();
        StopListening();
        SetInteractable(true);
    }

    void StopListening()
    {
        RoutingCompletedSignal.RemoveListener(OnRoutingCompleted);
        RoutingErrorSignal.RemoveListener(OnRoutingError);
    }

    void SetInteractable(bool interactable)
    {
        button.Interactable = interactable;
        foreach (var companion in buttonsToSetNotInteractableDuringAnimation ?? [])
            companion.Interactable = interactable;
    }
}

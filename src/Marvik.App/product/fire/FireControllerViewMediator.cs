using Zelvo.Ioc;
using Zelvo.RoutingModule.Api;
using Zelvo.RoutingModule.Impl;
using Zelvo.StoveConfig;

namespace Zelvo.Fire;

/// <summary>
/// Switches the model's fire as the panel asks, and with the routing: it burns on in the 3D room, rests while a floor is
/// sought in AR, burns again once the model is placed, and goes out anywhere else.
/// </summary>
public sealed class FireControllerViewMediator(FireControllerView view) : Mediator
{
    public const string Room3D = "Room3D";
    public const string ARPlaneTracking = "ARPlaneTracking";
    public const string AROnObjectPlaced = "AROnObjectPlaced";

    /// <summary>The fire was last switched on.</summary>
    public bool _fireActive;

    /// <summary>The fire burned when the floor search began and is to burn again once the model is placed.</summary>
    public bool _firePaused;

    protected override void OnRegister() => OnActivateFire(false);

    protected override void OnRemove() => OnActivateFire(false);

    /// <summary>A model without a fire ignores it, and its flags stay.</summary>
    [ListensTo(typeof(ActivateFireSignal))]
    public void OnActivateFire(bool active)
    {
        if (view.fireController.OrNull() is not { } fire)
            return;

        if (active)
            fire.ActivateFire();
        else
            fire.DeactivateFire();

        _fireActive = active;
    }

    [ListensTo(typeof(RoutingCompletedSignal))]
    public void OnRoutingCompleted(RoutingData data)
    {
        switch (data.currentStateId)
        {
            case Room3D:
                if (_fireActive || _firePaused)
                    OnActivateFire(true);
                break;
            case ARPlaneTracking:
                if (_fireActive)
                {
                    _firePaused = true;
                    OnActivateFire(false);
                }

                break;
            case AROnObjectPlaced:
                if (_firePaused)
                    OnActivateFire(true);

                _firePaused = false;
                break;
            default:
                OnActivateFire(false);
                _firePaused = false;
                break;
        }
    }
}

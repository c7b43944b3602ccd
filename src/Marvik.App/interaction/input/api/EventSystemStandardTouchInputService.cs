/*
 * Overrides the touch module's drag threshold and remembers one earlier value, which a reset
 * writes back and then forgets, so each reset needs a saving call before it.
 */
using Zelvo.InputModule.Impl;

namespace Zelvo.InputModule.Api;

/// <summary>Changes the touch input module's drag threshold for a while and puts it back.</summary>
public sealed class EventSystemStandardTouchInputService(EventSystemInputModel model)
{
    float? _prevDragThresholdInMM;

    public void SetDragThresholdInMM(float value, bool doSavePreviousValue)
    {
        if (model.standardTouchInput is not { } module)
            return;

        // There is one slot: with a threshold of 5, saving calls for 10 and then 20 leave 10 to be
        // restored.
        if (doSavePreviousValue)
            _prevDragThresholdInMM = module.dragThreshHoldInMM;

        module.dragThreshHoldInMM = value;
    }

    public void ResetDragTresholdInMM()
    {
        if (_prevDragThresholdInMM is not { } previous)
        {
            Log.Error(this, "Null reference exception: No drag treshold was saved to reset to.");
            return;
        }

        // Returns before the slot is cleared, so a later reset can still restore the value.
        if (model.standardTouchInput is not { } module)
            return;

        module.dragThreshHoldInMM = previous;
        _prevDragThresholdInMM = null;
    }
}

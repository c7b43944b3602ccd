/*
 * Lets a developer step through the plane materials: OnRegister hooks the button up, each click
 * advances the index and dispatches the material found there, and OnRemove unhooks the button.
 */
using Zelvo.Ioc;

namespace Zelvo.sdkManager;

/// <summary>Each click moves on to the next material, wrapping round, and asks the plane handlers to draw with it.</summary>
public sealed class ChangeARPlaneMaterialDebugViewMediator(ChangeARPlaneMaterialDebugView view, ChangePlaneMaterialSignal changePlaneMaterialSignal)
    : Mediator
{
    public int currentPlaneTemplateMaterialIndex;

    bool listening;

    protected override void OnRegister()
    {
        if (view.changePlaneTemplateMaterialButton is not { } button || view.planeTemplateMaterials.Length == 0)
            return;

        listening = true;
        button.OnClick.AddListener(OnChangeMaterialButtonClicked);
    }

    protected override void OnRemove()
    {
        if (listening)
            view.changePlaneTemplateMaterialButton?.OnClick.RemoveListener(OnChangeMaterialButtonClicked);
    }

    public void OnChangeMaterialButtonClicked()
    {
        var materials = view.planeTemplateMaterials;
        // Guards the remainder below, which would throw on a length of 0.
        if (materials.Length == 0)
            return;

        // With three materials the index runs 0, 1, 2, 0; it advances before use, so the first
        // click sends the second material.
        currentPlaneTemplateMaterialIndex = (currentPlaneTemplateMaterialIndex + 1) % materials.Length;
        changePlaneMaterialSignal.Dispatch(materials[currentPlaneTemplateMaterialIndex]);
    }
}

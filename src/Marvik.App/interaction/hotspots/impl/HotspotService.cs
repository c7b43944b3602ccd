namespace Zelvo.HotspotModule.Impl;

/// <summary>Works on one hotspot by index; a missing index gives the model's error log and nothing else.</summary>
public sealed class HotspotService(HotspotsModel model)
{
    public Button? GetButton(int indx) => model.GetHotspotButton(indx)?.button;

    public void SetHotspotButtonSceneObjectActive(int indx, bool isActive) => model.GetHotspotButton(indx)?.SceneObject.SetActive(isActive);

    public void SetHotspotButtonInteractable(int indx, bool isInteractable)
    {
        if (GetButton(indx) is { } button)
            button.Interactable = isInteractable;
    }

    public void SetBillboardEnabled(int indx, bool isEnabled)
    {
        if (model.GetBillboard(indx) is { } billboard)
            billboard.Enabled = isEnabled;
    }
}

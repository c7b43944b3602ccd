using Zelvo.Ioc;

namespace Zelvo.ARPlaneTracking;

/// <summary>The notice of the tap placement front-ends: a text that asks for a tap, or one that asks for a model to add.</summary>
public abstract class ATapToPlaceView : View
{
    public SceneObject? tapToPlaceNotice;
    public SceneObject? textTapToPlaceGO;
    public SceneObject? textoAdd3DModelAfterPlacedGO;

    /// <summary>Turn each new or moved anchor to the camera's heading.</summary>
    public bool rotateAroundYToFaceUser = true;

    /// <summary>Switching the notice off switches both texts off too.</summary>
    public void SetTapToPlaceNoticeActive(bool active)
    {
        tapToPlaceNotice?.SetActive(active);
        if (active)
            return;

        textTapToPlaceGO?.SetActive(false);
        textoAdd3DModelAfterPlacedGO?.SetActive(false);
    }

    public void ChangeTextToTapToPlace() => ShowText(textTapToPlaceGO, textoAdd3DModelAfterPlacedGO);

    public void ChangeTextToAdd3DModel() => ShowText(textoAdd3DModelAfterPlacedGO, textTapToPlaceGO);

    static void ShowText(SceneObject? shown, SceneObject? hidden)
    {
        hidden?.SetActive(false);
        shown?.SetActive(true);
    }
}

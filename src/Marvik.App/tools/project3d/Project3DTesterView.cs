/*
 * Holds the screen state of the 3D and AR tester and does the work on its controls and product,
 * while the mediator decides when. Init has to run first, because it finds the toggle's label and
 * the tap-to-place view through which the product is reached. Two poses are kept apart: the room
 * pose, saved on entering AR and restored on return, and the placed pose, which carries position
 * and turn over to the next model. Methods that need a product do nothing when there is none.
 */
using Zelvo.ARPlaneTracking;
using Zelvo.Ioc;
using Zelvo.ModelChanger;

/// <summary>
/// The switching tester's screen: a toggle between the product in 3D and the same product placed in AR, a slider that
/// turns the placed product, a reset of tracking and an error panel. The product is the tap-to-place view's, on the same
/// object; the view keeps the product's 3D pose while AR shows it.
/// </summary>
public sealed class Project3DTesterView : View
{
    public const string ErrorPrefix = "AR failed to start. ";

    /// <summary>The value's name is the name of the scene to load.</summary>
    public enum Project3DTestScene { AppBuildMultiple = 0, AppBuildSingle = 1 }

    public Project3DTestScene test3DScene;
    public bool setAppBuildMultipleAsActiveSceneOnLoad = true;
    public SceneObject? sceneDescriptionObject;
    public Button? toggle3dAR;

    /// <summary>0 to 1: one full turn.</summary>
    public Slider? sliderToRotate;

    public Button? resetARButton;

    /// <summary>The AR controls.</summary>
    public SceneObject? canvasAR;

    public SceneObject? canvasError;
    public Label? errorText;
    public Button? buttonCloseError;
    public bool allowPlacementOnlyOnFirstTap = true;
    public float arScaleFactor = 1;

    /// <summary>
    /// The 3D pose, written by SaveRoom3dTransform and meaningful only while hasRoom3dTransform is
    /// true.
    /// </summary>
    public Vector3 room3dPosition;
    public Quaternion room3dRotation = Quaternion.Identity;
    public Vector3 room3dLocalScale = Vector3.One;

    /// <summary>A 3D pose was saved; only then is there one to restore.</summary>
    public bool hasRoom3dTransform;

    /// <summary>
    /// The AR pose that ReApplyPlacement gives to a swapped-in model: the rotation follows the
    /// slider, the position follows the last placement.
    /// </summary>
    public Quaternion placedRot = Quaternion.Identity;
    public Vector3 placedPos;

    public Label? textButton;
    public ClickToPlaceOnPlaneView? clickToPlaceOnPlaneView;

    /// <summary>
    /// Looked up at each use, since SetProductTo can replace it between calls.
    /// </summary>
    SceneObject? Product => clickToPlaceOnPlaneView.OrNull()?.product.OrNull();

    public void Init()
    {
        textButton = PlainText.FirstLabelOf(toggle3dAR.OrNull()?.SceneObject);
        clickToPlaceOnPlaneView = SceneObject.Find<ClickToPlaceOnPlaneView>();
        if (!clickToPlaceOnPlaneView.IsAlive())
            Log.Error(this, $"'{SceneObject.Path}' needs a {nameof(ClickToPlaceOnPlaneView)} beside it; no product can be placed.");

        canvasAR.SetActiveIfNotNull(false);
        canvasError.SetActiveIfNotNull(false);
        sceneDescriptionObject.SetActiveIfNotNull(false);
    }

    /// <summary>
    /// The label names the mode the next press leads to, so "3D" is shown while AR is on.
    /// </summary>
    public void ChangeToggleTo3D() => textButton.OrNull()?.Text = "3D";

    public void ChangeToggleToAR() => textButton.OrNull()?.Text = "AR";

    public void SetToggleInteractable(bool interactable) => toggle3dAR?.Interactable = interactable;

    public void HideToggle() => toggle3dAR.OrNull()?.SceneObject.SetActive(false);

    public void SetResetARButtonActive(bool active) => resetARButton.OrNull()?.SceneObject.SetActive(active);

    public void SetSliderActive(bool active) => sliderToRotate.OrNull()?.SceneObject.SetActive(active);

    public void SetProductTo(SceneObject product) => clickToPlaceOnPlaneView.OrNull()?.ChangeProductTo(product);

    /// <summary>
    /// The slider follows the product's visibility. Without a product the method returns early and
    /// leaves the slider as it was.
    /// </summary>
    public void SetProductActive(bool active)
    {
        if (Product is not { } product)
            return;

        product.SetActive(active);
        SetSliderActive(active);
    }

    /// <summary>
    /// Stores the rotation the product has now, after a slider turn, so that the next model takes
    /// over the same heading.
    /// </summary>
    public void SavePreviousRotationOfSlider()
    {
        if (Product is { } product)
            placedRot = product.Transform.Rotation;
    }

    /// <summary>
    /// The order matters: the model's own pose is saved before ReApplyPlacement overwrites it with
    /// the AR pose, and the model has to be the product by then, because ReApplyPlacement acts on
    /// the current product.
    /// </summary>
    public void Change3DModelTo(SceneObject model)
    {
        SaveRoom3dTransform(model);
        SetProductTo(model);
        ReApplyPlacement();
    }

    public void SaveRoom3dTransform()
    {
        if (Product is { } product)
            SaveRoom3dTransform(product);
    }

    /// <summary>
    /// Only one pose is kept and each call overwrites it, so call this while the model still stands
    /// as it should in 3D.
    /// </summary>
    public void SaveRoom3dTransform(SceneObject model)
    {
        room3dPosition = model.Transform.Position;
        room3dRotation = model.Transform.Rotation;
        room3dLocalScale = model.Transform.LocalScale;
        hasRoom3dTransform = true;
    }

    /// <summary>Only a pose that was saved, and only on a product that is there.</summary>
    public void RestoreRoom3dTransform()
    {
        if (!hasRoom3dTransform || Product is not { } product)
            return;

        product.Transform.Pose = new(room3dPosition, room3dRotation);
        product.Transform.LocalScale = room3dLocalScale;
    }

    /// <summary>
    /// Replaces the model's own scale with the same factor on each axis: an arScaleFactor of 0.5
    /// gives (0.5, 0.5, 0.5). RestoreRoom3dTransform brings the saved scale back.
    /// </summary>
    public void ReApplyPlacement()
    {
        if (Product is not { } product)
            return;

        product.Transform.LocalScale = new(arScaleFactor);
        product.Transform.Pose = new(placedPos, placedRot);
    }

    /// <summary>
    /// Moves the product but keeps its rotation, then records the resulting pose for
    /// ReApplyPlacement.
    /// </summary>
    public void SetPlacementTo(Vector3 position)
    {
        if (Product is not { } product)
            return;

        product.Transform.Position = position;
        (placedRot, placedPos) = (product.Transform.Rotation, product.Transform.Position);
    }

    /// <summary>
    /// Sets the pose without recording it, so placedPos and placedRot keep their earlier values.
    /// </summary>
    public void SetPlacementTo(Vector3 position, Quaternion rotation)
    {
        if (Product is { } product)
            product.Transform.Pose = new(position, rotation);
    }

    /// <summary>
    /// The pose is saved first, while the product still stands in 3D; the product then stays
    /// hidden, as it has no place in the room yet.
    /// </summary>
    public void ChangeUIToAR()
    {
        SaveRoom3dTransform();
        SetProductActive(false);
        SetResetARButtonActive(true);
        ChangeToggleTo3D();
        SetToggleInteractable(true);
        canvasAR.SetActiveIfNotNull(true);
    }

    public void ChangeUITo3D()
    {
        RestoreRoom3dTransform();
        ChangeToggleToAR();
        SetToggleInteractable(true);
        SetProductActive(true);
        // Has to follow SetProductActive(true), which shows the slider along with the product.
        SetSliderActive(false);
        canvasAR.SetActiveIfNotNull(false);
    }

    public void ShowARInitError(string text)
    {
        errorText?.Text = ErrorPrefix + text;
        canvasError.SetActiveIfNotNull(true);
        // Removing before adding keeps a single registration when a second error arrives while the
        // panel is still open.
        buttonCloseError?.OnClick.RemoveListener(OnCloseError);
        buttonCloseError?.OnClick.AddListener(OnCloseError);
    }

    public void OnCloseError()
    {
        buttonCloseError?.OnClick.RemoveListener(OnCloseError);
        canvasError.SetActiveIfNotNull(false);
    }

    public bool IsSingle3DModel() => test3DScene == Project3DTestScene.AppBuildSingle;

    public bool AreMultiple3DModels() => test3DScene == Project3DTestScene.AppBuildMultiple;
}

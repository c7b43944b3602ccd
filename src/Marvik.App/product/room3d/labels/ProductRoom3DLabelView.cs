using Zelvo.Ioc;
using Zelvo.UIModule;

namespace Zelvo.Room3D;

/// <summary>
/// The chosen stove's name and description in the 3D room, laid out once per device kind and orientation; only the pair
/// that fits the device and its current orientation is active.
/// </summary>
public sealed class ProductRoom3DLabelView : View
{
    public string routingID = "ProductRoom3DLabelView";

    /// <summary>Everything the view shows; active exactly while the view belongs to the current routing state.</summary>
    public SceneObject? parentToEnableAndDisable;

    public SceneObject? parentPhonePotrait;
    public Label? nameLabel;
    public Label? descriptionLabel;

    public SceneObject? parentPhoneLandscape;
    public Label? nameLabelLandscape;
    public Label? descriptionLabelLandscape;

    public SceneObject? parentPhoneLandscapeRight;
    public Label? nameLabelLandscapeRight;
    public Label? descriptionLabelLandscapeRight;

    public SceneObject? parentTablet;
    public Label? nameLabelTablet;
    public Label? descriptionLabelTablet;

    public IEnumerable<Label> NameLabels => new[] { nameLabel, nameLabelLandscape, nameLabelLandscapeRight, nameLabelTablet }.OfType<Label>();

    public IEnumerable<Label> DescriptionLabels =>
        new[] { descriptionLabel, descriptionLabelLandscape, descriptionLabelLandscapeRight, descriptionLabelTablet }.OfType<Label>();

    static bool IsPhone => UIPhoneTabletDiscriminator.Instance?.IsPhone ?? false;

    /// <summary>A phone shows the pair of its orientation and keeps the current one for an orientation it cannot tell; a tablet always shows its own.</summary>
    public void ChangeTo(ScreenOrientation orientation)
    {
        parentTablet.SetActiveIfNotNull(!IsPhone);
        if (!IsPhone)
        {
            parentPhonePotrait.SetActiveIfNotNull(false);
            parentPhoneLandscape.SetActiveIfNotNull(false);
            parentPhoneLandscapeRight.SetActiveIfNotNull(false);
            return;
        }

        if (orientation is not (ScreenOrientation.Portrait or ScreenOrientation.PortraitUpsideDown
            or ScreenOrientation.LandscapeLeft or ScreenOrientation.LandscapeRight))
        {
            return;
        }

        parentPhonePotrait.SetActiveIfNotNull(UIOrientationChangeEventDispatcher.IsAnyPortraitOrientation(orientation));
        parentPhoneLandscape.SetActiveIfNotNull(orientation == ScreenOrientation.LandscapeLeft);
        parentPhoneLandscapeRight.SetActiveIfNotNull(orientation == ScreenOrientation.LandscapeRight);
    }

    public void OnChange(ScreenOrientationChange change) => ChangeTo(change.current);

    protected override void OnWake()
    {
        base.OnWake();
        if (UIOrientationChangeEventDispatcher.Instance is not { } dispatcher)
            return;

        ChangeTo(dispatcher.GetCurrentOrientation());
        dispatcher.OnOrientationChanged.AddListener(OnChange);
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        if (!Application.IsQuitting)
            UIOrientationChangeEventDispatcher.Instance?.OnOrientationChanged.RemoveListener(OnChange);
    }
}

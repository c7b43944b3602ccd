/*
 * Steps through the PlacementType values, one per click of its button. OnStart finds the button
 * and label, connects the click and shows the state's present type. Start and click both end in
 * UpdatePlaneTypeInStateAndShowOnButton, which writes label and state together. The current type
 * is kept only in the state's view, so each step is worked out from there.
 */
using Zelvo.sdkManager;
using Zelvo.Voz;

namespace Zelvo.ARPlaneTracking;

/// <summary>
/// A button that cycles the plane-tracking state's placement type and names it. The state hands the type to the placement
/// front-ends when it is next entered with the plane-tracking interface loaded anew.
/// </summary>
public sealed class PlaneTrackingPlaceTypeSwitcher : Component
{
    public ARPlaneTrackingStateView? arPlaneTrackingTapToPlaceStateView;
    public Button? buttonPlaceTypeSwitcher;
    public Label? buttonText;
    public PlacementType[] placementOptions = [];

    protected override void OnStart()
    {
        buttonPlaceTypeSwitcher = Find<Button>();
        buttonText = SceneObject.FindInChildren<Label>(includeInactive: true);
        if (!buttonPlaceTypeSwitcher.IsAlive() || arPlaneTrackingTapToPlaceStateView is null)
        {
            Log.Error(this, $"'{SceneObject.Path}' needs a button on its object and the plane-tracking state's view.");
            return;
        }

        buttonPlaceTypeSwitcher.OnClick.AddListener(SwitchToNextPlacementType);
        placementOptions = Enum.GetValues<PlacementType>();
        UpdatePlaneTypeInStateAndShowOnButton(arPlaneTrackingTapToPlaceStateView.placementType);
    }

    public void SwitchToNextPlacementType()
    {
        if (arPlaneTrackingTapToPlaceStateView is not { } state || placementOptions.Length == 0)
            return;

        // With three options, index 2 gives (2 + 1) % 3 = 0 and wraps to the first; a type missing
        // from the array gives -1 + 1 = 0, also the first. The length check above keeps the modulo
        // from dividing by zero.
        var next = (Array.IndexOf(placementOptions, state.placementType) + 1) % placementOptions.Length;
        UpdatePlaneTypeInStateAndShowOnButton(placementOptions[next]);
    }

    public void UpdatePlaneTypeInStateAndShowOnButton(PlacementType type)
    {
        if (buttonText.IsAlive())
            buttonText.Text = type.ToString();

        if (arPlaneTrackingTapToPlaceStateView is not null)
            arPlaneTrackingTapToPlaceStateView.placementType = type;
    }
}

/*
 * Drives the stove sample from AR start to a placed stove. OnRegister starts AR and plane tracking
 * follows; a touch goes through the hit test to Place, which asks for an anchor, and StandStove
 * finishes once the anchor's id arrives. The fields keep what the readout shows, so each change to
 * them ends in ShowReadout.
 */
using Zelvo.ARShared;
using Zelvo.Ioc;
using Zelvo.sdkManager;

namespace Marvik.Scenes;

public sealed class ARStoveSampleViewMediator(
    ARStoveSampleView view, InitARSignal initARSignal, InitARSucceededSignal initARSucceededSignal, StartPlaneTrackingSignal startPlaneTrackingSignal,
    ShowARPlanesSignal showARPlanesSignal, FirstPlaneFoundSignal firstPlaneFoundSignal, HitTestOnARPlaneSignal hitTestOnARPlaneSignal,
    CreateARAnchorSignal createARAnchorSignal, ARComponentsModel arComponentsModel, UserAnchorsModel userAnchorsModel) : Mediator
{
    const float SunIntensity = 1.1f;

    string anchorId = "";
    string light = "no estimate yet";
    bool floorFound;
    bool placed;

    protected override void OnRegister()
    {
        initARSucceededSignal.AddOnce(() => startPlaneTrackingSignal.Dispatch());
        // A named method rather than a lambda, so that OnRemove can take the same listener off
        // again.
        firstPlaneFoundSignal.AddListener(OnFirstPlane);
        initARSignal.Dispatch();
        ShowReadout();
    }

    protected override void OnRemove() => firstPlaneFoundSignal.RemoveListener(OnFirstPlane);

    protected override void OnUpdate()
    {
        if (Input.FirstTouchBegan(out var touch))
            hitTestOnARPlaneSignal.Dispatch(touch, new Promise<Vector3, Quaternion>().Then(Place));
    }

    [ListensTo(typeof(UpdateARLightingSignal))]
    public void OnLightEstimate(Color colour, float intensity)
    {
        // An intensity of 0.5 gives the sun 1.1 * 0.5 = 0.55 and scales the ambient colour by 0.55
        // * 0.5 = 0.275.
        if (view.sun is { } sun)
            (sun.Color, sun.Intensity) = (colour.WithAlpha(1), SunIntensity * intensity);

        AmbientLight.Apply(colour.WithAlpha(1) * (0.55f * intensity));
        light = $"light {intensity:0.00}";
        ShowReadout();
    }

    void OnFirstPlane()
    {
        floorFound = true;
        showARPlanesSignal.Dispatch();
        ShowReadout();
    }

    void Place(Vector3 position, Quaternion rotation)
    {
        // Off the old anchor first: a replaced anchor goes with its children.
        view.stove?.Transform.SetParent(null);
        var answer = new Promise<string>().Then(id => StandStove(id, position));
        createARAnchorSignal.Dispatch(new CreateArAnchorValueObject(position, anchorId, answer, _ => { }, rotation));
    }

    void StandStove(string id, Vector3 position)
    {
        // Kept even if the stove cannot be stood below, because the next Place passes it along
        // with its request.
        anchorId = id;
        if (view.stove is not { } stove || userAnchorsModel.GetTransformOfAnchor(id) is not { } anchor)
            return;

        stove.Transform.SetParent(anchor);
        var toCamera = (arComponentsModel.arCamera?.Transform.Position ?? Vector3.Zero) - position;
        // Dropping the height keeps the stove upright: a camera at (1, 1.6, 2) and a hit at (0, 0,
        // 2) give (1, 0, 0). With the camera straight above, nothing is left to normalise, so the
        // rotation falls back to identity.
        var facing = new Vector3(toCamera.X, 0, toCamera.Z);
        stove.Transform.Pose = new(anchor.Position, facing.LengthSquared() > 0 ? Quaternion.LookRotation(facing.Normalized, Vector3.UnitY) : Quaternion.Identity);
        stove.SetActive(true);
        placed = true;
        ShowReadout();
    }

    /// <summary>
    /// A placed stove outranks a found floor, so the text does not go back to an earlier stage.
    /// </summary>
    void ShowReadout()
    {
        if (view.readout is { } readout)
            readout.Text = $"{view.adapterName}  ·  {(placed ? "click the floor to move the stove" : floorFound ? "floor found: click it to place the stove" : "looking for the floor")}  ·  {light}";
    }
}

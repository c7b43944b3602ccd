/*
 * Tests the service that drives the orbit camera to saved states. The service works on what
 * OrbitCamElementsModel holds, so Register first stores a rig, its camera and its reset component
 * there; a test then saves a default state and steps frames to let a drive arrive. The second test
 * calls the service before and after registering and checks that missing parts are logged.
 */
using Zelvo.OrbitKameraModule;
using Zelvo.OrbitKameraModule.OrbitKamera;
using Zelvo.Voz;

namespace Marvik.App.Tests.State.Elements;

public sealed class OrbitCamElementServiceTests : IDisposable
{
    readonly VozWorld world = new();

    public void Dispose() => world.Dispose();

    OrbitCamElementsModel Rigs => world.Get<OrbitCamElementsModel>();

    OrbitCamElementService Service => world.Get<OrbitCamElementService>();

    (OrbitCameraAdvanced Rig, ResetOrbitcameraStateWithDoubleTap Reset) Register()
    {
        // Builds the rig by hand and saves it straight into the model, without an element or a
        // view. The reset component is saved by a separate call, as the model keeps it apart from
        // the rig.
        var rig = new SceneObject("Rig");
        var camera = rig.Child("Camera").Add<OrbitCamera>();
        var setUp = rig.Add(new OrbitCameraAdvanced { orbitCamera = camera });
        var reset = camera.SceneObject.Add<ResetOrbitcameraStateWithDoubleTap>();
        Rigs.SaveOrbitCamElement(setUp, camera.SceneObject.Add<Camera>(), rig.Transform);
        Rigs.SaveResetOrbitCameraState(reset);
        return (setUp, reset);
    }

    [Fact]
    public void A_drive_to_the_default_state_calls_back_once_when_it_has_arrived_and_makes_that_state_the_reset_one()
    {
        var (rig, reset) = Register();
        var (home, close) = (new OrbitCameraState { completeAfterSeconds = 0.1f }, new OrbitCameraState { completeAfterSeconds = 0.1f });
        Rigs.SaveOrbitCamStateAsDefault(home);
        var arrivals = 0;

        Service.AnimateToDefaultOrbitCameraState(() => arrivals++);
        // Rig and reset take the new state at once, while the callback waits for the arrival, so
        // the count is still 0 before the first frame.
        Assert.Equal((home, home, 0), (rig.orbitCameraState, reset.orbitCameraState, arrivals));
        world.Step(30);
        // Without the reset flag the rig goes to close while the double tap still leads home. The
        // null callback must be accepted.
        Service.AnimateToNewOrbitCameraState(close, setStateAlsoInReset: false, null);
        world.Step(30);

        // Still 1 after the second drive, so the first callback was not kept and called again.
        Assert.Equal(1, arrivals);
        Assert.Equal((close, home), (rig.orbitCameraState, reset.orbitCameraState));
    }

    [Fact]
    public void Without_a_registered_rig_or_saved_angles_the_service_only_reports()
    {
        Assert.False(Service.IsOrbitCamAddedInModel());
        // Called before Register, so there is no reset component to receive the state.
        Service.SetOrbitCameraResetState(new OrbitCameraState());
        Register();
        // With a rig and a default state present, the start angles are the one thing still missing
        // for the next call.
        Rigs.SaveOrbitCamStateAsDefault(new OrbitCameraState());
        Service.SetOrbitCameraToDefaultStateWithStartAngles();

        Assert.True(Service.IsOrbitCamAddedInModel());
        // Compares the whole error list in order, so an additional message from a successful call
        // would fail the test too.
        Assert.Equal(
        [
            "[OrbitCamElementsModel] Null reference exception: Cannot return Camera component of orbit camera element "
                + "because none was added in model. Make sure to add a OrbitCamElementView to your orbitCamera template "
                + "and that it is active in scene.",
            "Cannot set reset orbit camera state because no ResetOrbitcameraStateWithDoubleTap was saved in model.",
            "[OrbitCamElementService] No start angles set ",
        ], world.Errors);
    }
}

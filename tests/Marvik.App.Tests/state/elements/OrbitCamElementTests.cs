/*
 * Tests that an orbit camera element keeps the rig registration in OrbitCamElementsModel right as
 * elements come and go. Rig builds a settings asset with a template; the tests add and remove it
 * through the state machine's signals or initialise the element directly. The registry holds one
 * rig, so the order of removal and registration decides which one remains.
 */
using Zelvo.Ioc;
using Zelvo.OrbitKameraModule.OrbitKamera;
using Zelvo.Voz;

namespace Marvik.App.Tests.State.Elements;

public sealed class OrbitCamElementTests : IDisposable
{
    readonly ElementWorld world = new(PropertyViewBindings.MapCoreBindings);

    public void Dispose() => world.Dispose();

    OrbitCamElementsModel Rigs => world.Voz.Get<OrbitCamElementsModel>();

    /// <summary>
    /// The size goes into both names: Large gives the element Large and the template RigLarge.
    /// Without the set-up the template is a bare object, which makes initialisation fail.
    /// </summary>
    static OrbitCamSO Rig(string size, bool withSetUp = true)
    {
        var rig = SceneObject.Template($"Rig{size}");
        if (withSetUp)
        {
            var camera = rig.Child("Camera").Add<OrbitCamera>();
            var setUp = rig.Add(new OrbitCameraAdvanced { orbitCamera = camera });
            rig.Add(new OrbitCamElementView { orbitCameraAdvanced = setUp, saveStartAnglesOfDefaultOrbitCameraState = false });
        }

        return new() { Name = size, template = rig, goToPreviousSettings = new() { useDefaultGoToPreviousButton = false } };
    }

    [Fact]
    public void Swapping_the_rig_for_another_size_in_one_frame_leaves_the_new_rig_registered()
    {
        var small = Rig("Small");
        var large = Rig("Large");
        world.Voz.Add(small);
        world.Voz.Step();

        // No frame passes between removing and adding, so the old rig's clean-up meets the new
        // rig's registration; a late clean-up must not wipe out the new one.
        world.Voz.Remove(small);
        world.Voz.Add(large);
        world.Voz.Step();

        Assert.Equal(["Large"], world.Voz.Names);
        Assert.Equal("RigLarge", Rigs.GetOrbitCameraAdvancedComponent()!.SceneObject.Name);
        world.Voz.Remove(large);
        world.Voz.Step();
        // Removing the rig that is registered does clear the entry.
        Assert.Null(Rigs.orbitCameraAdvanced);
    }

    [Fact]
    public void A_rig_without_its_set_up_fails_the_element_and_leaves_the_controls_free()
    {
        var bare = Rig("Bare", withSetUp: false);
        var element = world.Make<OrbitCamElement>(bare);

        var ready = world.Init(element);

        Assert.Equal(PromiseState.Failed, ready.State);
        Assert.IsType<InitElementFailedException>(ready.Exception);
        Assert.Contains("[OrbitCamElement] Null reference exception: No OrtbitCamerAdvanced component was found. "
            + "Ensure one is added on top hierarchy of template.", world.Voz.Errors);
        // Goes through the add signal this time, with a fresh asset, to show that the failure
        // leaves no element loading and none current.
        world.Voz.Add(Rig("Bare", withSetUp: false));
        world.Voz.AssertSettled();
        Assert.Empty(world.Voz.Names);
    }
}

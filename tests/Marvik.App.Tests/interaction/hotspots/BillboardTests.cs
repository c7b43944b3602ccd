using Marvik.App.Tests.Interaction.Touches;
using Zelvo.Engine.UI;

namespace Marvik.App.Tests.Interaction.Hotspots;

public sealed class BillboardTests
{
    static Camera MakeCamera(float yaw, float roll = 0)
    {
        var camera = new SceneObject("Camera").Add(new Camera { IsMain = true });
        camera.Transform.Rotation = Quaternion.Euler(0, yaw, roll);
        return camera;
    }

    [Theory]
    [InlineData(0f, 1f, true)]
    [InlineData(15f, 1f, true)]
    [InlineData(25f, 0.59f, true)]
    [InlineData(36f, 0f, false)]
    public void A_fading_label_fades_as_the_camera_moves_round_from_its_front(float degreesOff, float alpha, bool tappable)
    {
        using var world = new TouchWorld();
        var hotspot = new SceneObject("Hotspot", ui: true);
        var button = hotspot.Add(new Button());
        var label = hotspot.Child("Icon", ui: true).Add(new Label { Color = Color.Red });
        var billboard = hotspot.Add(new BillboardAroundXYWithFade { m_Camera = MakeCamera(degreesOff) });

        world.Step(2);

        Assert.Equal(alpha, label.Color.A, 0.01f);
        Assert.Equal((1f, 0f, 0f), (label.Color.R, label.Color.G, label.Color.B));
        Assert.Equal(tappable, button.Interactable);
        Assert.True(billboard.Enabled);
    }

    [Fact]
    public void Without_a_camera_it_warns_once_and_stops_until_given_one()
    {
        using var world = new TouchWorld();
        var target = new SceneObject("Marker");
        var billboard = target.Add<BillboardAroundXY>();
        world.Step(3);

        Assert.Single(world.Lines(LogLevel.Warning), "[BillboardAroundXY] Camera not assigned for billboarding. Disabling billboard component.");
        Assert.False(billboard.Enabled);

        billboard.SetBillboardCameraTo(MakeCamera(90));
        billboard.Enabled = true;
        world.Step();
        Assert.Equal(90, target.Transform.EulerAngles.Y, 0.01f);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_rolled_camera_never_rolls_a_billboard(bool aroundY)
    {
        using var world = new TouchWorld();
        var camera = MakeCamera(30, roll: 20);
        camera.Transform.Rotation = Quaternion.Euler(10, 30, 20);
        var target = new SceneObject("Marker");
        if (aroundY)
            target.Add<BillboardAroundY>();
        else
            target.Add(new BillboardAroundXY { m_Camera = camera });

        world.Step();

        var angles = target.Transform.LocalEulerAngles;
        Assert.Equal((aroundY ? 0 : 10, 30f, 0f), (MathF.Round(angles.X, 2), MathF.Round(angles.Y, 2), MathF.Round(angles.Z, 2)));
    }
}

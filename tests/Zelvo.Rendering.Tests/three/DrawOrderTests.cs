namespace Zelvo.Rendering.Tests;

/// <summary>Opaque things go front to back, so that the pixels that nearer ones hide are never shaded.</summary>
public sealed class DrawOrderTests : IDisposable
{
    readonly World world = new(new Platform(), new SceneCatalog().Add("Room", Room));

    public DrawOrderTests()
    {
        Stage.Load("Room");
        world.Step(1 / 60f);
    }

    public void Dispose() => world.Dispose();

    [Fact]
    public void A_stove_is_drawn_before_the_floor_it_stands_on_though_the_floor_s_middle_lies_nearer()
    {
        var view = new CameraView();
        view.Aim(Camera.Main!, 1.6f);
        var list = new DrawList();

        list.Collect(view);

        Assert.Equal(["Door", "Body", "Floor"], list.Opaque.Select(item => item.Renderer.SceneObject.Name));
    }

    /// <summary>A camera at eye height over the middle of a wide floor, looking at a stove three metres off, its door towards the camera.</summary>
    static void Room(Scene scene)
    {
        var camera = scene.Add("Camera").Add<Camera>();
        camera.IsMain = true;
        camera.Transform.LocalPosition = new(0, 1.3f, -3);
        camera.Transform.LocalRotation = Quaternion.LookRotation(new Vector3(0, 0.5f, 0) - camera.Transform.LocalPosition);

        var material = new Material(Shaders.Standard).Set(Shaders.Color, Color.Grey);
        Place(scene, "Floor", TestMeshes.Box(10, 0.01f, 10), new(0, 0, -2), material);
        Place(scene, "Body", TestMeshes.Box(1, 1, 0.5f), new(0, 0.5f, 0), material);
        Place(scene, "Door", TestMeshes.Box(0.8f, 0.6f, 0.02f), new(0, 0.5f, -0.26f), material);
    }

    static void Place(Scene scene, string name, Mesh mesh, Vector3 position, Material material) =>
        scene.Add(name).Add(new MeshRenderer { Mesh = mesh, SharedMaterial = material }).Transform.LocalPosition = position;
}

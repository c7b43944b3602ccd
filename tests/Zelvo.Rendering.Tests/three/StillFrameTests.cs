/*
 * Tests the renderer's decision to keep the last frame instead of drawing again. Both tests build
 * the same small scene through Stage, query and draw it once, step the world, and query again. The
 * first changes nothing and expects true; the second lets Change alter one thing through the
 * handles in Parts and expects false.
 */
using Zelvo.Engine.UI;

namespace Zelvo.Rendering.Tests;

/// <summary>A frame that would show the picture on the screen need not be drawn; any change that shows must be.</summary>
[Collection(OwnWindow.Name)]
public class StillFrameTests(GlFixture gl)
{
    const int Width = 96, Height = 64;

    public static TheoryData<string> Changes => ["camera moved", "part moved", "colour changed", "picture rewritten", "light dimmed", "card faded", "window resized"];

    [Fact]
    public void A_world_in_which_nothing_changed_shows_the_last_frame()
    {
        using var world = Stage(out _);
        // This answer is dropped because this world has not been drawn yet; the query that counts
        // comes after Render.
        gl.Renderer.ShowsLastFrame(world, Width, Height);
        gl.Renderer.Render(world, Width, Height);
        // World time moves on by a sixtieth of a second, so passing time alone must not count as a
        // change.
        world.Step(1 / 60f);

        Assert.True(gl.Renderer.ShowsLastFrame(world, Width, Height));
    }

    [Theory]
    [MemberData(nameof(Changes))]
    public void Any_change_that_shows_makes_a_new_frame(string change)
    {
        using var world = Stage(out var scene);
        gl.Renderer.ShowsLastFrame(world, Width, Height);
        gl.Renderer.Render(world, Width, Height);

        // The size comes back from Change because a resize touches nothing in the scene: that row
        // asks for 97 by 64 after a draw at 96 by 64.
        var (width, height) = Change(change, scene);
        world.Step(1 / 60f);

        Assert.False(gl.Renderer.ShowsLastFrame(world, width, height));
    }

    static (int Width, int Height) Change(string change, Parts scene)
    {
        // The names must match the Changes rows exactly. An unknown one falls through and alters
        // nothing, leaving the still frame that the other test expects.
        switch (change)
        {
            case "camera moved":
                scene.Camera.Transform.LocalPosition += new Vector3(0.01f, 0, 0);
                break;
            case "part moved":
                scene.Part.Transform.LocalRotation *= Quaternion.Euler(0, 1, 0);
                break;
            case "colour changed":
                scene.Part.SharedMaterial!.Set(Shaders.Color, Color.Hex(0x3060A0));
                break;
            case "picture rewritten":
                scene.Picture.MarkChanged();
                break;
            case "light dimmed":
                scene.Sun.Intensity *= 0.9f;
                break;
            case "card faded":
                scene.Card.Alpha = 0.5f;
                break;
            case "window resized":
                return (Width + 1, Height);
        }

        return (Width, Height);
    }

    sealed record Parts(Camera Camera, MeshRenderer Part, Texture Picture, Light Sun, CanvasGroup Card);

    static World Stage(out Parts parts)
    {
        // A lambda cannot capture an out parameter, so the scene callback fills this local and it
        // is copied out after the load and step.
        Parts? made = null;
        var world = new World(new Platform(), new SceneCatalog().Add("Still", scene =>
        {
            var camera = scene.Add("Camera").Add<Camera>();
            (camera.IsMain, camera.Transform.LocalPosition) = (true, new(0, 0, -2));
            var sun = scene.Add("Sun").Add<Light>();
            var picture = new Texture(2, 2, [.. Enumerable.Repeat((byte)200, 16)]);
            var part = scene.Add("Part").Add<MeshRenderer>();
            (part.Mesh, part.SharedMaterial) = (TestMeshes.Box(0.5f), new Material(Shaders.Standard).Set(Shaders.MainTex, picture));
            var canvas = scene.Add("Canvas", ui: true);
            canvas.Add<Canvas>();
            var card = canvas.Child("Card", ui: true);
            ((RectTransform)card.Transform).SizeDelta = new(40, 30);
            card.Add(new Image { Color = Color.White });
            made = new(camera, part, picture, sun, card.Add(new CanvasGroup()));
        }));
        Screen.Metrics = ScreenMetrics.Tablet(Width, Height);
        // The full name is needed because the method Stage hides the engine type of that name
        // inside this class.
        Zelvo.Engine.Stage.Load("Still");
        world.Step(1 / 60f);
        parts = made!;
        // The caller owns the world and must dispose of it.
        return world;
    }
}

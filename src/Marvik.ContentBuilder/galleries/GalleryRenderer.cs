using Marvik.ContentBuilder.Preview;
using Marvik.ContentBuilder.Room;
using Marvik.ContentBuilder.Stoves;
using Zelvo.Rendering;

namespace Marvik.ContentBuilder.Galleries;

/// <summary>
/// Takes the galleries' pictures: each stove in the 3D room's living room, in its daylight, with the fire burning, as the
/// app's renderer draws it; and a small copy of each for the gallery's tiles.
/// </summary>
public static class GalleryRenderer
{
    public const int Width = 1600, Height = 1000, PreviewWidth = 480, PreviewHeight = 300;

    const float Frame = 1 / 60f;
    const int Quality = 88;

    /// <summary>Metres above the floor: the eye of someone sitting on the sofa across the room.</summary>
    const float EyeHeight = 1.2f;

    /// <summary>Where a gallery's picture lies below the content folder; its tile's copy has "_preview" before the extension.</summary>
    public static string PicturePath(GalleryDesign gallery, int index) => Path.Combine("galleries", gallery.Folder, $"{index + 1:00}.jpg");

    public static string PreviewPath(GalleryDesign gallery, int index) => Path.Combine("galleries", gallery.Folder, $"{index + 1:00}_preview.jpg");

    /// <returns>The files written.</returns>
    public static IEnumerable<string> Write(string contentFolder, IReadOnlyList<GalleryDesign> galleries, string fontsFolder)
    {
        var codec = new SkiaPictureCodec();
        foreach (var gallery in galleries)
        {
            for (var i = 0; i < gallery.Shots.Count; i++)
            {
                var picture = Render(contentFolder, gallery.Shots[i], codec, fontsFolder);
                yield return Save(contentFolder, PicturePath(gallery, i), codec.EncodeJpeg(picture, Quality));
                yield return Save(contentFolder, PreviewPath(gallery, i), codec.EncodeJpeg(Shrunk(picture, PreviewWidth, PreviewHeight), Quality));
            }
        }
    }

    static Texture Render(string contentFolder, GalleryShot shot, SkiaPictureCodec codec, string fontsFolder)
    {
        using var gl = GlContext.Open();
        using var fonts = new FontCache(fontsFolder);
        using var renderer = new WorldRenderer(gl.ProcAddress, fonts);
        var platform = new Platform().Provide<IPictureCodec>(codec).Provide<ILogSink>(new StandardErrorLog());
        using var world = new World(platform, new SceneCatalog().Add("Gallery", Daylight));
        Screen.Metrics = ScreenMetrics.Tablet(Width, Height);
        Stage.Load("Gallery");
        world.Step(Frame);

        // The living room as the app shows it: its own bundle, its light baked in.
        PreviewRenderer.Place(world, Path.Combine(contentFolder, RoomBundle.BundlePath), new PreviewOptions(Fire: false));

        var finishes = shot.Stove.Finishes(new StoveMaterials());
        var finish = finishes[Math.Min(shot.FinishIndex, finishes.Count - 1)];
        var options = new PreviewOptions(shot.AngleDegrees, finish.Swaps.FirstOrDefault().To?.Name, shot.Plate, Pipe: true, Fire: true, Room: true);
        var stove = PreviewRenderer.Place(world, Path.Combine(contentFolder, StoveCatalog.BundlePath(shot.Stove.Name)), options);
        var camera = Aim(stove, shot);

        // A few frames, so that the flames have risen and spread.
        for (var frame = 0; frame < 90; frame++)
            world.Step(Frame);

        return renderer.RenderCamera(world, camera, Width, Height);
    }

    static void Daylight(Scene scene)
    {
        var daylight = scene.Add("Daylight").Add(new Light { Intensity = 1.6f, Color = new(1f, 0.96f, 0.9f), Shadows = LightShadows.None });
        daylight.Transform.LocalRotation = Quaternion.LookRotation(new Vector3(0.45f, -0.6f, -0.65f));
        var camera = scene.Add("Camera").Add<Camera>();
        (camera.IsMain, camera.FieldOfView, camera.BackgroundColor) = (true, 38, Color.Hex(0xF4F1EC));
        RenderSettings.AmbientMode = AmbientMode.Skybox;
    }

    /// <summary>
    /// Stands the camera at a seated eye's height, level with the room, at the distance where the stove's body (its pipe and
    /// plate aside) fills the shot's share of the picture's height; a close look aims at the fire door rather than the middle.
    /// </summary>
    static Camera Aim(SceneObject stove, GalleryShot shot)
    {
        var bounds = stove.FindAllInChildren<MeshRenderer>().Where(each => each.SceneObject.ActiveInHierarchy && Drawings.DimensionDrawing.Shows(each.SceneObject))
            .Select(each => each.WorldBounds).Aggregate((a, b) => a.Including(b));
        var camera = Camera.Main!;
        // A body that fills more than four fifths of the height is a close look at the fire.
        var close = shot.Framing > 0.8f;
        var target = bounds.Center with { Y = bounds.Min.Y + bounds.Size.Y * (close ? 0.45f : 0.55f) };
        var distance = bounds.Size.Y / shot.Framing / 2 / MathF.Tan(camera.FieldOfView * MathF.PI / 360) + bounds.Size.Z / 2;
        var angle = shot.AngleDegrees * MathF.PI / 180;
        var eye = close ? target.Y + 0.2f : EyeHeight;
        camera.Transform.LocalPosition = new Vector3(target.X + MathF.Sin(angle) * distance, eye, target.Z + MathF.Cos(angle) * distance);
        camera.Transform.LocalRotation = Quaternion.LookRotation(target - camera.Transform.LocalPosition);
        return camera;
    }

    /// <summary>A copy at the tiles' size, each of its pixels the mean of the picture's pixels below it.</summary>
    internal static Texture Shrunk(Texture picture, int width, int height)
    {
        var (source, pixels) = (picture.Pixels, new byte[width * height * 4]);
        Span<int> sum = stackalloc int[4];
        for (var y = 0; y < height; y++)
        {
            var (top, bottom) = (y * picture.Height / height, Math.Max((y + 1) * picture.Height / height, y * picture.Height / height + 1));
            for (var x = 0; x < width; x++)
            {
                var (left, right) = (x * picture.Width / width, Math.Max((x + 1) * picture.Width / width, x * picture.Width / width + 1));
                sum.Clear();
                for (var sy = top; sy < bottom; sy++)
                {
                    for (var sx = left; sx < right; sx++)
                    {
                        for (var c = 0; c < 4; c++)
                            sum[c] += source[(sy * picture.Width + sx) * 4 + c];
                    }
                }

                var count = (bottom - top) * (right - left);
                for (var c = 0; c < 4; c++)
                    pixels[(y * width + x) * 4 + c] = (byte)(sum[c] / count);
            }
        }

        return new Texture(width, height, pixels);
    }

    static string Save(string folder, string relative, byte[] bytes)
    {
        var path = Path.Combine(folder, relative);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllBytes(path, bytes);
        return path;
    }
}

using Zelvo.AR;
using Zelvo.Rendering;

namespace Marvik.Desktop;

/// <summary>
/// Paints the simulated room, kept in a world of its own, as the hand-held camera sees it, whenever an AR camera background
/// of the app's world asks for the camera's image. Like a handset camera's image it is coarser than the screen, and it is
/// painted again only once the camera has moved or the window changed size.
/// </summary>
sealed class ArRoomPainter(ILogSink log)
{
    /// <summary>The image's share of the window's width and height; read scaled up, it is a little soft, as a camera's is.</summary>
    const float Scale = 0.75f;

    /// <summary>The long side at most, as a handset camera's preview has it: a large window would otherwise hold a picture of its own size on the card.</summary>
    const int LongestSide = 1280;

    World? room;
    Camera? lens;
    Texture? image;
    (Pose Pose, int Width, int Height)? painted;

    public void Paint(World app, WorldRenderer renderer, int width, int height)
    {
        app.Enter();
        var service = SimulatedArService.Current;
        if (!service.CameraImageWanted)
        {
            // What the picture took on the card goes as soon as no one reads it: the next camera image starts afresh.
            if (painted is not null)
                renderer.ReleaseCard(room!, image!);

            painted = null;
            return;
        }

        var wanted = (service.Camera.Pose, width, height);
        if (painted == wanted && service.CameraImage == image)
            return;

        if (room is null)
        {
            room = new World(new Platform().Provide(log), new SceneCatalog());
            lens = RoomScenery.Build(service.Room);
        }

        room.Enter();
        lens!.Transform.Pose = service.Camera.Pose;
        // Drawn on the graphics card and read there as the background: the picture never passes through main memory, so
        // its own pixels are a single placeholder one.
        image ??= new Texture(1, 1) { Filter = TextureFilter.Bilinear };
        var (imageWidth, imageHeight) = ImageSize(width, height);
        renderer.RenderCameraToCard(room, lens, image, imageWidth, imageHeight);
        app.Enter();
        service.CameraImage = image;
        painted = wanted;
    }

    /// <summary>The camera image's size for a window: its share of the window, shrunk further where its long side would pass <see cref="LongestSide"/>.</summary>
    public static (int Width, int Height) ImageSize(int width, int height)
    {
        var scale = Math.Min(Scale, (float)LongestSide / Math.Max(1, Math.Max(width, height)));
        return (Math.Max(1, (int)(width * scale)), Math.Max(1, (int)(height * scale)));
    }
}

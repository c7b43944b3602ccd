using Zelvo.AR;
using Zelvo.Rendering;

namespace Marvik.Desktop;

/// <summary>
/// Paints the simulated room, kept in a world of its own, as the hand-held camera sees it, whenever an AR camera background
/// of the app's world asks for the camera's image.
/// </summary>
sealed class ArRoomPainter(ILogSink log)
{
    World? room;
    Camera? lens;
    Texture? image;

    public void Paint(World app, WorldRenderer renderer, int width, int height)
    {
        app.Enter();
        var service = SimulatedArService.Current;
        if (!service.CameraImageWanted)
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
        renderer.RenderCameraToCard(room, lens, image, width, height);
        app.Enter();
        service.CameraImage = image;
    }
}

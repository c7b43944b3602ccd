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
        var picture = renderer.RenderCamera(room, lens, width, height);
        app.Enter();
        if (service.CameraImage is { } image)
            image.Replace(picture.Width, picture.Height, picture.Pixels);
        else
        {
            // Seen at its own size and replaced every frame, the camera picture needs no smaller sizes.
            picture.Filter = TextureFilter.Bilinear;
            service.CameraImage = picture;
        }
    }
}

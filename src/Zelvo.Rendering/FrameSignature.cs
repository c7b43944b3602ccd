using Zelvo.Engine.UI;

namespace Zelvo.Rendering;

/// <summary>
/// A fingerprint of everything a frame would show: the cameras, meshes, materials and lights of the 3D pass, every UI shape
/// with its place, colour, picture and text, and the window's size. Two frames with the same fingerprint look the same, so
/// the second need not be drawn. Burning particles make every frame new.
/// </summary>
sealed class FrameSignature
{
    readonly SignaturePainter painter = new();

    public ulong Of(int width, int height)
    {
        painter.Reset();
        painter.Add(width);
        painter.Add(height);
        AddScene();
        foreach (var canvas in Canvas.All)
        {
            if (canvas.IsRoot && !canvas.IsOverlay && canvas.IsActiveAndEnabled)
                UiDrawing.PaintCanvas(canvas, painter, Matrix4x4.Identity);
        }

        UiDrawing.PaintOverlays(painter);
        return painter.Value;
    }

    void AddScene()
    {
        foreach (var camera in Camera.All)
        {
            painter.Add(camera.Transform.LocalToWorld);
            painter.Add(camera.FieldOfView);
            painter.Add(camera.LensShift.X);
            painter.Add(camera.LensShift.Y);
            painter.Add(camera.Depth);
            painter.Add(camera.CullingMask);
            painter.Add(camera.BackgroundColor);
            painter.Add(camera.BackgroundPicture);
        }

        if (Camera.All.Length == 0)
            return;

        foreach (var renderer in MeshRenderer.All)
        {
            painter.Add(renderer.Transform.LocalToWorld);
            painter.Add(renderer.SceneObject.Layer);
            painter.Add((int)renderer.CastShadows);
            painter.Add(renderer.Mesh?.InstanceId ?? 0);
            painter.Add(renderer.Mesh?.Revision ?? 0);

            foreach (var material in renderer.DrawnMaterials)
                painter.Add(material);
        }

        foreach (var light in Light.All)
        {
            painter.Add(light.Transform.LocalToWorld);
            painter.Add(light.Intensity);
            painter.Add(light.Color);
            painter.Add(light.Range);
            painter.Add((int)light.Type);
        }

        foreach (var particles in ParticleSystem.All)
        {
            if (particles.ParticleCount > 0 || particles.IsPlaying)
                painter.Add(Time.FrameCount);
        }
    }
}

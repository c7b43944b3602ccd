namespace Zelvo.Engine;

/// <summary>Reads back what the screen shows.</summary>
public interface IScreenCapture
{
    /// <summary>
    /// Reads the next frame once it is drawn, UI included, and hands it over on the main thread at the start of a later
    /// frame: the picture, or the reason why there is none.
    /// </summary>
    void CaptureNextFrame(Action<Texture> captured, Action<string> failed);
}

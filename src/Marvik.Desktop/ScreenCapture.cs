namespace Marvik.Desktop;

/// <summary>Reads back the window's frame for those who asked, once it is drawn and before it is shown.</summary>
sealed class ScreenCapture(World world) : IScreenCapture
{
    readonly Lock gate = new();
    readonly List<(Action<Texture> Captured, Action<string> Failed)> waiting = [];

    public void CaptureNextFrame(Action<Texture> captured, Action<string> failed)
    {
        lock (gate)
            waiting.Add((captured, failed));
    }

    /// <summary>Someone waits for the next frame, which must then be drawn.</summary>
    public bool IsAwaited
    {
        get
        {
            lock (gate)
                return waiting.Count > 0;
        }
    }

    /// <summary>Call it after drawing and before the buffers are swapped.</summary>
    public void Deliver(Func<Texture> readFrame)
    {
        List<(Action<Texture> Captured, Action<string> Failed)> requests;
        lock (gate)
        {
            if (waiting.Count == 0)
                return;

            requests = [.. waiting];
            waiting.Clear();
        }

        try
        {
            var frame = readFrame();
            foreach (var (captured, _) in requests)
                world.Post(() => captured(new Texture(frame.Width, frame.Height, [.. frame.Pixels])));
        }
        catch (InvalidOperationException exception)
        {
            foreach (var (_, failed) in requests)
                world.Post(() => failed(exception.Message));
        }
    }
}

using System.Globalization;
using Zelvo.Ioc;

namespace Zelvo.RoutingModule.Api;

/// <summary>Writes signal traces to the log with the frame they happened in, keeping the last hundred.</summary>
public sealed class SignalLogView : View
{
    const int Kept = 100;

    readonly List<string> _log = [];

    public void Init() => _log.Clear();

    public void OnSignalLog(string logentry)
    {
        var line = $"[{Time.FrameCount.ToString("D6", CultureInfo.InvariantCulture)}]{logentry}";
        Log.Info(line);
        _log.Add(line);
        if (_log.Count > Kept)
            _log.RemoveAt(0);
    }
}

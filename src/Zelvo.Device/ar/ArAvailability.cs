namespace Zelvo.AR;

/// <summary>What the handset offers for AR.</summary>
public enum ArAvailability { Unsupported, NeedsInstall, Installing, Ready }

/// <summary>Where the AR session stands, as its availability check and its running session report it.</summary>
public enum ArSessionState { None, Unsupported, CheckingAvailability, NeedsInstall, Installing, Ready, SessionInitializing, SessionTracking }

/// <summary>How well a tracked thing is seen right now.</summary>
public enum TrackingState { None, Limited, Tracking }

/// <summary>The kinds of plane that plane detection looks for.</summary>
[Flags]
public enum PlaneDetection { None = 0, Horizontal = 1, Vertical = 2, Both = Horizontal | Vertical }

/// <summary>A tracked thing's identity, unique within a world; its text is what the app keeps as an id.</summary>
public readonly record struct TrackableId(ulong High, ulong Low)
{
    public override string ToString() => $"{High:X16}-{Low:X16}";
}

/// <summary>The camera's estimate of the room's light: brightness 0 to 1 and a colour to correct by.</summary>
public readonly record struct LightEstimate(float Brightness, Color ColorCorrection);

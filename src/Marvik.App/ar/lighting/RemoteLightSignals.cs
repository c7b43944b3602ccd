using Zelvo.Ioc;

namespace Zelvo.RemoteLight;

/// <summary>Switch the AR rig's remote light on (true) or off.</summary>
public sealed class RemoteLightControlSignal : Signal<bool>;

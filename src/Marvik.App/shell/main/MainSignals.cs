using Zelvo.Ioc;

namespace Marvik.Shell;

/// <summary>Loads the start-up scenes and starts the first routing sequence; the root context's launch sends it.</summary>
public sealed class InitMainRoutingSignal : Signal;

namespace Zelvo.sdkManager;

/// <summary>The session's state; written only by the session commands (and an adapter's own reset).</summary>
public sealed class ARStateModel
{
    public ARState currentArState = ARState.NOT_INITED;
}

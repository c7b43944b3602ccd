namespace Zelvo.Engine;

/// <summary>Whether the device reports a way to the internet. Without this service the app takes it that there is one.</summary>
public interface INetworkReachability
{
    bool IsReachable { get; }
}

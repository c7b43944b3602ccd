namespace Zelvo.StorageModule.Api;

/// <summary>Polled once per frame by a running load; true stops it.</summary>
public interface IStreamingAbortionHandle
{
    bool Abbort { get; }
}

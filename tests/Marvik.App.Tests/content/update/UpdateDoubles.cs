using Zelvo.Download;
using Zelvo.Ioc;
using Zelvo.NativePlugins;

namespace Marvik.App.Tests.Content.Update;

/// <summary>The native dialogs shown, with their texts; each is answered by the test.</summary>
sealed class DialogRecorder : IZelvoNativePlugins
{
    public List<(string? Title, string? Positive, string? Negative, Action<bool> Answer)> Shown { get; } = [];

    public void ShowNativeDialog(Action<bool> callback, string? title, string? message, string? positiveButtonText, string? negativeButtonText) =>
        Shown.Add((title, positiveButtonText, negativeButtonText, callback));
}

/// <summary>The free space that the disk-space check answers with.</summary>
sealed class FreeDiskSpace
{
    public ulong Bytes = ulong.MaxValue;
}

sealed class DiskSpaceDouble(
    ulong needed, FreeDiskSpace free, EnoughDiskSpaceAvailableSignal enough, NotEnoughDiskSpaceAvailableSignal notEnough) : Command
{
    public override void Execute()
    {
        if (needed < free.Bytes)
            enough.Dispatch();
        else
            notEnough.Dispatch();
    }
}

/// <summary>Stands for the product menu's and the galleries' set-up, which are ready at once here.</summary>
sealed class ResolveAtOnce(Promise promise) : Command
{
    public override void Execute() => promise.Resolve();
}

using Zelvo.Download;
using Zelvo.Ioc;

namespace Marvik.App.Tests.Content.Update;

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

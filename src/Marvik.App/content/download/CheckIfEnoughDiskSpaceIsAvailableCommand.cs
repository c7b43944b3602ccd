using Zelvo.Ioc;

namespace Zelvo.Download;

/// <summary>Strictly fewer whole mebibytes needed than are free; a query that cannot tell (-1) counts as enough.</summary>
public sealed class CheckIfEnoughDiskSpaceIsAvailableCommand(
    ulong bytesNeeded, EnoughDiskSpaceAvailableSignal enoughDiskSpaceAvailableSignal,
    NotEnoughDiskSpaceAvailableSignal notEnoughDiskSpaceAvailableSignal) : Command
{
    public override void Execute()
    {
        var free = (ulong)(long)DriveSpace.Current.FreeMegabytes();
        if (bytesNeeded >> 20 < free)
            enoughDiskSpaceAvailableSignal.Dispatch();
        else
            notEnoughDiskSpaceAvailableSignal.Dispatch();
    }
}

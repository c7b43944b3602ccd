using Zelvo.Ioc;

namespace Marvik.App.Tests.Content.Update;

/// <summary>The free space that the disk-space check is told, in whole mebibytes.</summary>
sealed class FreeDiskSpace : IDiskSpace
{
    public int Megabytes = int.MaxValue;

    public int FreeMegabytes() => Megabytes;
}

/// <summary>Stands for the product menu's and the galleries' set-up, which are ready at once here.</summary>
sealed class ResolveAtOnce(Promise promise) : Command
{
    public override void Execute() => promise.Resolve();
}

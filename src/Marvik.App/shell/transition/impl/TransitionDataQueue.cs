using Zelvo.RoutingModule.Impl;

namespace Zelvo.TransitionModule.Impl;

public sealed class TransitionDataQueue : ITransitionDataQueue
{
    /// <summary>Newest first.</summary>
    public readonly List<RoutingData> queue = [];

    public bool IsInUse { get; set; }

    public bool IsEmpty() => queue.Count == 0;

    public void Add(RoutingData data) => queue.Insert(0, data);

    public RoutingData? GetNextTransitionData()
    {
        if (queue.Count == 0)
            return null;

        var oldest = queue[^1];
        queue.RemoveAt(queue.Count - 1);
        return oldest;
    }
}

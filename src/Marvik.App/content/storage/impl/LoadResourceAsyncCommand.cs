/*
 * Loads a selection of resources over several frames and hands them over one by one. Execute fills
 * the stack of paths and starts both routines, which meet in the queue of loaded objects and the
 * loading flag. Publishing outlives Loading, calls the completion callback unless the request was
 * aborted, and releases the command.
 */
using Zelvo.Ioc;
using Zelvo.StorageModule.Api;

namespace Zelvo.StorageModule.Impl;

/// <summary>
/// Two routines share the work: one loads a path at a time, last of the list first, while the queue has room; the other
/// delivers the oldest loaded object, at most one a frame and no sooner than the minimum delay after the one before.
/// </summary>
public sealed class LoadResourceAsyncCommand : Command
{
    readonly ResourceLoadAsyncRequest request;
    readonly IResourceService service;
    readonly LoadFailedSignal loadFailed;
    readonly IRoutineRunner runner;
    Stack<string> paths = new();
    Queue<Asset> loaded = new();
    int count;
    int assetNumber;
    bool loading;
    double lastDelivery;

    public LoadResourceAsyncCommand(ResourceLoadAsyncRequest request, IResourceService service, LoadFailedSignal loadFailed, IRoutineRunner runner)
    {
        (this.request, this.service, this.loadFailed, this.runner) = (request, service, loadFailed, runner);
        // Lets the first object out without the delay: with a delay of 2 and a clock at 0.5, 0.5 -
        // (-2) = 2.5 is more than 2.
        lastDelivery = -Math.Max(request.MinDelay, 0);
    }

    int PathsLeft => request.Abborted ? 0 : paths.Count;

    bool NothingLeft => PathsLeft == 0 && !loading && loaded.Count == 0;

    public override void Execute()
    {
        var valid = request.LoadingCompletionCallback is not null && (!request.LoadAllFromFileList || request.FileList is not null) && !request.Abborted;
        if (!valid)
            return;

        var selected = ResourceSelection.PathsOf(request, service);
        Retain();
        count = selected.Count;
        paths = new Stack<string>(selected);
        loaded = new Queue<Asset>(Math.Max(request.MaxQueueSize, 1));
        // Starts only after the paths are set, since Publishing ends as soon as it sees nothing
        // left. Null means the runner cannot run, so the command is released here.
        if (runner.StartRoutine(Publishing()) is null)
        {
            Release();
            return;
        }

        runner.StartRoutine(Loading());
    }

    IEnumerator<Wait> Loading()
    {
        while (paths.Count > 0 && !request.Abborted)
        {
            var path = paths.Pop();
            loading = true;
            // Counts from 1 and includes failed loads; with one load at a time, the progress
            // callback reads the number of the current one.
            assetNumber++;
            service.LoadResourceAsync(path, request.AssetType!)
                .Then(loaded.Enqueue)
                .Progress(progress =>
                {
                    if (!request.Abborted)
                        request.ProgressCallback?.Invoke(assetNumber, count, progress);
                })
                .Fail(_ => loadFailed.Dispatch(path))
                .Finally(() => loading = false);

            // With a queue size of 2, two waiting objects hold back the third load until one is
            // delivered.
            while (loading || loaded.Count >= request.MaxQueueSize)
                yield return Wait.Frame;
        }
    }

    IEnumerator<Wait> Publishing()
    {
        while (PathsLeft > 0 || loaded.Count > 0 || loading && !request.Abborted)
        {
            while (!(loaded.Count > 0 && Time.RealNow - lastDelivery > request.MinDelay) && !NothingLeft)
                yield return Wait.Frame;

            // Reached when the last load failed or an abort left nothing; the outer condition then
            // ends the loop.
            if (loaded.Count == 0)
                continue;

            request.LoadingCompletionCallback!(loaded.Dequeue());
            lastDelivery = Time.RealNow;
            yield return Wait.Frame;
        }

        if (!request.Abborted)
            request.OperationCompletionCallback?.Invoke();

        Release();
    }
}

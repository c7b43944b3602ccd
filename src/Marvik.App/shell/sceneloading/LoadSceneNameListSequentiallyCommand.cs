using Zelvo.Ioc;

namespace Zelvo.SceneLoadingModule;

/// <summary>
/// Loads the caller's list one scene at a time and consumes it: after a success it is empty, after a failure it holds the
/// failed name and those after it. It follows the promises of its own loads only, so loads of others change nothing.
/// </summary>
public sealed class LoadSceneNameListSequentiallyCommand(List<string> sceneNames, Promise<bool> promise, LoadSceneSignal loadSceneSignal)
    : Command
{
    public override void Execute()
    {
        if (sceneNames.Count == 0)
        {
            promise.Resolve(true);
            return;
        }

        Retain();
        LoadFirst();
    }

    void LoadFirst()
    {
        var load = new SceneLoadingValueObject(sceneNames[0], loadAdditive: true, loadAsync: true);
        load.promise.Then(_ => Loaded(load.sceneId)).Fail(_ => End(false));
        loadSceneSignal.Dispatch(load);
    }

    void Loaded(string sceneName)
    {
        sceneNames.Remove(sceneName);
        if (sceneNames.Count == 0)
            End(true);
        else
            LoadFirst();
    }

    void End(bool succeeded)
    {
        promise.Resolve(succeeded);
        Release();
    }
}

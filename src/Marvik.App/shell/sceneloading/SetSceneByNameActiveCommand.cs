/*
 * Finds a scene by name and passes it to SetSceneActiveSignal, whose command does the switch; an
 * unknown name changes nothing.
 */
using Zelvo.Ioc;
using Zelvo.SceneLoadingModule;

public sealed class SetSceneByNameActiveCommand(string sceneName, SetSceneActiveSignal setSceneActiveSignal) : Command
{
    public override void Execute()
    {
        if (Stage.Find(sceneName) is { } scene)
            setSceneActiveSignal.Dispatch(scene);
        else
            Log.Error(this, $"No loaded scene is named '{sceneName}', so none was made active.");
    }
}

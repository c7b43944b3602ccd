/*
 * Makes a scene active in both the engine and ScenesModel, unless the model's active scene already
 * has the same name. The check compares names, and reads the model rather than the engine.
 */
using Zelvo.Ioc;

public sealed class SetSceneActiveCommand(Scene scene, ScenesModel model) : Command
{
    public override void Execute()
    {
        // With no active scene recorded, there is nothing to compare and the scene is set
        // directly.
        if (model.GetActiveScene() is { } active)
        {
            if (active.Name == scene.Name)
            {
                Log.Warning(this, $"Scene with name = '{scene.Name}' is already set as active in scene.");
                return;
            }

            Log.Info(this, $"Changing active scene of elements model from scene = '{active.Name}' to scene = '{scene.Name}'");
        }

        Log.Info(this, $"Setting new scene with name = '{scene.Name}' active.");
        Stage.SetActive(scene);
        model.SaveSceneAsActive(scene);
    }
}

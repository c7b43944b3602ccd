using Zelvo.Ioc;

public sealed class SceneLightViewMediator(SceneLightView view, ScenesModel model) : Mediator
{
    // Kept from registration: by the time the mediator is removed its object may have left the scene.
    string? sceneName;

    protected override void OnRegister()
    {
        if (view.light is null || view.SceneObject.Scene is not { } scene)
        {
            Log.Error(this, $"'{view.SceneObject.Name}' has no light or is in no scene; nothing is registered.");
            return;
        }

        if (model.AddSceneLightInModel(scene.Name, view.light))
            sceneName = scene.Name;
    }

    protected override void OnRemove()
    {
        if (sceneName is not null)
            model.RemoveSceneLightInModel(sceneName);
    }
}

namespace Zelvo.AppHandler;

/// <summary>Switches its own object off as it wakes, before any start of its scene, or as it starts.</summary>
public sealed class DisableSceneObject : Component
{
    public enum DisableOptions { AWAKE = 0, START = 1 }

    public DisableOptions disableGoOn = DisableOptions.AWAKE;

    protected override void OnWake()
    {
        if (disableGoOn == DisableOptions.AWAKE)
            SceneObject.SetActive(false);
    }

    protected override void OnStart()
    {
        if (disableGoOn == DisableOptions.START)
            SceneObject.SetActive(false);
    }
}

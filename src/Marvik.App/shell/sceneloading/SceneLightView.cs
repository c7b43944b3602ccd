using Zelvo.Ioc;

/// <summary>Registers the light of its scene with the scenes model while the scene is loaded.</summary>
public sealed class SceneLightView : View
{
    public Light? light;
}

namespace Zelvo.UIModule;

/// <summary>Lets touches through the parts of its image's picture that are more transparent than the threshold.</summary>
public sealed class AlphaButton : Component
{
    public float AlphaThreshold = 0.1f;

    protected override void OnStart()
    {
        if (SceneObject.Find<Image>() is { } image)
            image.AlphaHitTestMinimumThreshold = AlphaThreshold;
    }
}

using Zelvo.Ioc;

namespace Zelvo.ARCore;

/// <summary>Holds the one point-cloud visual below the AR parent and shows or hides it.</summary>
public sealed class ARCoreFeaturePointHandlerView : View
{
    public SceneObject? _featurePointVisualizerGO;

    public void Init(SceneObject template, Transform? arParentTransform, bool autoStart)
    {
        var instance = _featurePointVisualizerGO = template.Instantiate();
        instance.Transform.SetParent(arParentTransform);
        if (autoStart)
            ShowFeaturePoints();
        else
            HideFeaturePoints();
    }

    public void ShowFeaturePoints() => _featurePointVisualizerGO.OrNull()?.SetActive(true);

    public void HideFeaturePoints() => _featurePointVisualizerGO.OrNull()?.SetActive(false);
}

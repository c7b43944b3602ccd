using Zelvo.Ioc;

namespace Zelvo.InternationalisationModule.Runtime;

/// <summary>Shows an object only while one of the listed languages is current.</summary>
public sealed class ToggleVisibilityOfSceneObjectDependingOnLanguageView : View
{
    public List<string> visibleOnlyForThisLanguages = [];
    public SceneObject? sceneObjectToShowOrHide;

    public void ShowFor(string languageCode) =>
        sceneObjectToShowOrHide.OrNull()?.SetActive(visibleOnlyForThisLanguages.Contains(languageCode));
}

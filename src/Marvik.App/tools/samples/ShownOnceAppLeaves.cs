namespace Marvik.Scenes;

/// <summary>
/// Keeps its object's children hidden until the app leaves for the system, as it does once another app has taken a
/// hand-off, so that a note of a document opening elsewhere appears only when something did open.
/// </summary>
public sealed class ShownOnceAppLeaves : Component
{
    protected override void OnWake() => Show(Application.IsPaused);

    protected override void OnPauseChanged(bool paused)
    {
        if (paused)
            Show(true);
    }

    void Show(bool shown)
    {
        foreach (var child in Transform.Children)
            child.SceneObject.SetActive(shown);
    }
}

namespace Marvik.Scenes;

/// <summary>
/// Hides other objects while its own object is active, such as the header's logo under a page's back button, and shows
/// again only those that it hid.
/// </summary>
public sealed class HiddenWhileActive : Component
{
    public SceneObject?[] targets = [];

    readonly List<SceneObject> hidden = [];

    protected override void OnEnable()
    {
        foreach (var target in targets)
        {
            if (!target.IsAlive() || !target.ActiveSelf)
                continue;

            target.SetActive(false);
            hidden.Add(target);
        }
    }

    protected override void OnDisable()
    {
        foreach (var target in hidden)
        {
            if (target.IsAlive())
                target.SetActive(true);
        }

        hidden.Clear();
    }
}

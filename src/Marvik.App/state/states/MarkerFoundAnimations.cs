namespace Zelvo.Voz;

/// <summary>The found-animations that play at markers before their content is added, one at most per marker.</summary>
sealed class MarkerFoundAnimations
{
    readonly Dictionary<string, SceneObject> playing = [];

    public bool IsPlaying(string id) => playing.ContainsKey(id);

    /// <summary>
    /// Plays a copy of the template under the parent, following the anchor, and calls <paramref name="done"/> at its end
    /// unless it was stopped. False, with the copy gone, if the template carries no animation controller.
    /// </summary>
    public bool Play(string id, SceneObject template, Transform? parent, string anchorId, float smoothing, Action done)
    {
        var instance = template.Instantiate(parent);
        instance.SetActive(true);
        if (instance.FindInChildren<IMarkerFoundAnimationController>(includeInactive: true) is not { } controller)
        {
            instance.Destroy();
            return false;
        }

        MarkerAnchors.Follow(instance, anchorId, smoothing);
        playing[id] = instance;
        controller.Animate(true).Then(() =>
        {
            if (playing.GetValueOrDefault(id) != instance)
                return;

            done();
            playing.Remove(id);
            instance.Destroy();
        });
        return true;
    }

    public void Stop(string id)
    {
        if (!playing.Remove(id, out var instance) || !instance.IsAlive())
            return;

        instance.FindInChildren<IMarkerFoundAnimationController>(includeInactive: true)?.StopAnimation();
        instance.Destroy();
    }

    public void StopAll()
    {
        foreach (var id in playing.Keys.ToList())
            Stop(id);
    }
}

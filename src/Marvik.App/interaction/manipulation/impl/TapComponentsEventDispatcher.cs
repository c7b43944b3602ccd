/*
 * Gives each listed collider's object a TapComponent on waking and listens to its taps. OnTapped
 * looks up the tapped object in a dictionary filled at the same time and raises the shared event
 * with the matching entry. RemoveTapComponents undoes this, after which GetTapComponents builds
 * everything again.
 */
using Zelvo.ObjectManipulationModule.Api;

namespace Zelvo.ObjectManipulationModule.Impl;

/// <summary>Makes chosen colliders of the object tappable and reports a tap on any of them with its entry.</summary>
public sealed class TapComponentsEventDispatcher : Component
{
    public List<TappedEditModeObjectVO> tappableColliderObjects = [];
    public List<Collider> tapColliders = [];
    public readonly TappedSelectedEvent tappedOnSelectableColliderEvent = new();

    Dictionary<SceneObject, TappedEditModeObjectVO> dictSelectableSceneObjects = [];
    /// <summary>
    /// Runs parallel to tappableColliderObjects, with null at the index of an entry that has no
    /// live collider.
    /// </summary>
    TapComponent?[] tapComponents = [];

    /// <summary>
    /// Builds the components on the first call and returns the same array afterwards, so entries
    /// added to the list later have no effect until RemoveTapComponents has run.
    /// </summary>
    public TapComponent?[] GetTapComponents()
    {
        if (tapComponents.Length > 0)
            return tapComponents;

        tapComponents = new TapComponent?[tappableColliderObjects.Count];
        for (var i = 0; i < tappableColliderObjects.Count; i++)
        {
            var entry = tappableColliderObjects[i];
            if (!entry.collider.IsAlive())
            {
                Log.Error("No collider assigned in Tap Components Evenet Dispatcher.");
                continue;
            }

            var tap = tapComponents[i] = entry.collider.SceneObject.GetOrAdd<TapComponent>();
            AddColliderIfNotNullAndNotYetAdded(entry.collider);
            tap.tappedEvent.AddListener(OnTapped);
            // If two entries have colliders on the same object, the first one is kept and
            // reported.
            dictSelectableSceneObjects.TryAdd(tap.SceneObject, entry);
        }

        return tapComponents;
    }

    public void RemoveTapComponents()
    {
        foreach (var tap in tapComponents.Where(tap => tap.IsAlive()))
        {
            tap!.tappedEvent.RemoveListener(OnTapped);
            tap.Destroy();
        }

        (tapComponents, dictSelectableSceneObjects) = ([], []);
    }

    /// <param name="isSelected">Ignored: every tap counts.</param>
    public void OnTapped(SceneObject? tapped, bool isSelected)
    {
        // Only objects registered in GetTapComponents have an entry; null or an unknown object
        // leads to a warning and no event.
        if (tapped is not null && dictSelectableSceneObjects.TryGetValue(tapped, out var entry))
            tappedOnSelectableColliderEvent.Invoke(entry);
        else
            Log.Warning(this, $"Selected SceneObject = '{tapped?.Name}' never added. Cannot dispatch event.");
    }

    public void AddColliderIfNotNullAndNotYetAdded(Collider? collider)
    {
        if (collider.IsAlive() && !tapColliders.Contains(collider))
            tapColliders.Add(collider);
    }

    protected override void OnWake() => GetTapComponents();
}

/*
 * Keeps the set of plane-trackable elements now in play and switches them on or off as a group.
 * The bulk add takes an element only if it is alive and has a ground pivot saved in the shared
 * model; the direct add does not check. A switch acts on what the set holds at that moment, so
 * callers add and trim first and switch afterwards.
 */
using Zelvo.Voz;

namespace Zelvo.ARTrackingProperty.Api;

/// <summary>The plane-trackable elements that the plane-tracking state holds now, switched on and off together.</summary>
public sealed class PlaneTrackingElementService(PlaneTrackingElementModel model)
{
    public readonly PlaneTrackingElementModel model = model;

    /// <summary>The flag is stored false and read by nobody; whether an element is on is the element's own.</summary>
    public readonly Dictionary<AbstractElement, bool> planeTrackableElementIsActive = [];

    public bool IsPlaneTrackable(AbstractElement? element) =>
        element.IsAlive() && model.dictElementPlaneTrackingProperty.ContainsKey(element);

    public void AddTrackableElements(IEnumerable<AbstractElement> elements)
    {
        foreach (var element in elements.Where(IsPlaneTrackable))
            AddPlaneTrackableElementToActiveList(element, false);
    }

    /// <summary>
    /// An element that is already listed keeps its entry, so adding it twice neither throws nor
    /// changes the flag.
    /// </summary>
    public void AddPlaneTrackableElementToActiveList(AbstractElement element, bool flag) =>
        planeTrackableElementIsActive.TryAdd(element, flag);

    /// <param name="currentElements">Not used.</param>
    public void RemoveTrackableElements(IEnumerable<AbstractElement> elementsToRemove, IEnumerable<AbstractElement>? currentElements = null)
    {
        foreach (var element in elementsToRemove)
        {
            if (!element.IsAlive())
            {
                Log.Warning(this, "TODO: Cannot handle elements to remove, because they are removed before the actual state "
                    + "implementation can access the removed elements. Wait for VOZ update.");
            }

            // Reached for a destroyed element too: the warning above does not skip the removal.
            RemovePlaneTrackableElementFromActiveList(element);
        }
    }

    public void RemovePlaneTrackableElementFromActiveList(AbstractElement element) => planeTrackableElementIsActive.Remove(element);

    public void UpdatePlaneTrackablesActiveList(IEnumerable<AbstractElement> currentElements)
    {
        var keep = currentElements.Where(IsPlaneTrackable).ToHashSet();
        // ToList finishes the query before entries are removed. With A, B and C held and B, C and
        // D current, A goes and D is not added.
        foreach (var element in planeTrackableElementIsActive.Keys.Where(element => !keep.Contains(element)).ToList())
            planeTrackableElementIsActive.Remove(element);
    }

    /// <summary>A destroyed element is skipped with a warning, so that it cannot leave the ones after it in the wrong state.</summary>
    public void SetCurrentPlaneTrackablesActive(bool activate)
    {
        if (planeTrackableElementIsActive.Count == 0)
        {
            Log.Warning(this, "Cannot set any plane trackables active, none are present.");
            return;
        }

        // The loop runs over a copy of the keys, so an element that changes the list while being
        // switched cannot disturb it.
        foreach (var element in planeTrackableElementIsActive.Keys.ToList())
        {
            if (!element.IsAlive())
            {
                Log.Warning(this, "Abstract Element is null. Wait for VOZ update");
                continue;
            }

            // An element already in the wanted state is left alone, so repeating the call does not
            // activate or deactivate it twice.
            if (activate && !element.currentlyActivated)
                element.ActivateElement();
            else if (!activate && element.currentlyActivated)
                element.DeactivateElement();
        }
    }

    public bool IsAnyPlaneTrackableAdded() => planeTrackableElementIsActive.Count > 0;
}

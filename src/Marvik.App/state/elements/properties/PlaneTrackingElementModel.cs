using Zelvo.Voz;

namespace Zelvo.ARTrackingProperty.Api;

/// <summary>
/// The plane-trackable elements and their ground pivots. One placed model at a time: the component saved last is the
/// current one.
/// </summary>
public sealed class PlaneTrackingElementModel
{
    public Dictionary<AbstractElement, GroundPivotComponent> dictElementPlaneTrackingProperty = [];
    GroundPivotComponent? _groundPivotComponent;

    // The map's own order is not the order of saving once entries were removed.
    readonly List<GroundPivotComponent> savedInOrder = [];
    Vector3? _arWorldPosition;

    public void SaveArModel(AbstractElement element, GroundPivotComponent component)
    {
        dictElementPlaneTrackingProperty[element] = component;
        savedInOrder.Remove(component);
        savedInOrder.Add(component);
        if (_groundPivotComponent is not null)
            Log.Warning(this, "TODO: Handling for several 3D Models with arModelComponents, currently the last saved one is considered only.");

        _groundPivotComponent = component;
    }

    /// <summary>
    /// A removed current component hands over to the component saved last among those that remain, so that the placement never
    /// works on a model that was taken away.
    /// </summary>
    public void RemoveArModel(GroundPivotComponent component)
    {
        foreach (var (element, saved) in dictElementPlaneTrackingProperty)
        {
            if (saved == component)
            {
                dictElementPlaneTrackingProperty.Remove(element);
                break;
            }
        }

        savedInOrder.Remove(component);
        if (dictElementPlaneTrackingProperty.Count == 0)
            _groundPivotComponent = null;
        else if (_groundPivotComponent == component)
            _groundPivotComponent = savedInOrder.LastOrDefault(dictElementPlaneTrackingProperty.ContainsValue);
    }

    public bool GroundComponentsAddedInModel()
    {
        if (_groundPivotComponent is not null)
            return true;

        Log.Warning(this, "No ArComponents are added in model.");
        return false;
    }

    public SceneObject? GetParentGO() => GroundComponentsAddedInModel() ? _groundPivotComponent!.parentGo : null;

    public Transform? GetGroundAnchor() => GroundComponentsAddedInModel() ? _groundPivotComponent!.groundAnchor : null;

    public Vector3 GetLocalPositionOffsetOfParentAndArAnchor() => _groundPivotComponent?.localPosOffset ?? Vector3.Zero;

    public bool IsArModelPositioned() => _arWorldPosition.HasValue;

    public Vector3 GetArModelWorldPosition()
    {
        if (_arWorldPosition is { } placed)
            return placed;

        Log.Error(this, "The AR model was not placed yet; its world position is unknown.");
        return Vector3.Zero;
    }

    public void SaveArModelPlacedWorldPosition(Vector3? position) => _arWorldPosition = position;

    public GroundPivotComponent? GetArModelComponents() => _groundPivotComponent;
}

/*
 * Keeps the room's models by element and, apart from them, one current record. Save3DModel writes
 * both, while the getters read the current record and never the dictionary. After a removal they
 * therefore return null until the next save, even if other elements still have entries.
 */
using Zelvo.Voz;

namespace Zelvo.Room3D;

/// <summary>The models of the 3D room by element. One record answers the queries: the one saved last.</summary>
public sealed class Room3DElementsModel
{
    public Dictionary<AbstractElement, Room3DModelComponents> dictElementRoom3DProperty = [];
    Room3DModelComponents? _room3DModelComponents;

    public void Save3DModel(AbstractElement element, Room3DModelComponents components)
    {
        dictElementRoom3DProperty[element] = components;
        // Warns also when the same element is saved again, since the test looks at the current
        // record and not at the key.
        if (_room3DModelComponents is not null)
        {
            Log.Warning(this, "TODO: Handling for several 3D Models with Room3DModelComponents, "
                + "currently the last saved one is considered only.");
        }

        _room3DModelComponents = components;
    }

    /// <summary>Clears the current record even when it was another one.</summary>
    public void Remove3DModel(Room3DModelComponents components)
    {
        foreach (var (element, saved) in dictElementRoom3DProperty)
        {
            if (saved == components)
            {
                dictElementRoom3DProperty.Remove(element);
                // Leaving at once means the loop never steps on through the dictionary it has just
                // changed.
                break;
            }
        }

        _room3DModelComponents = null;
    }

    public bool Room3DComponentsAddedInModel()
    {
        if (_room3DModelComponents is not null)
            return true;

        Log.Warning(this, "No Room3DModelComponents are added in model.");
        return false;
    }

    public SceneObject? GetParentGO() => Room3DComponentsAddedInModel() ? _room3DModelComponents!.parentGo : null;

    public Transform? GetRoom3DPivot() => Room3DComponentsAddedInModel() ? _room3DModelComponents!.room3DPivot : null;

    /// <summary>
    /// Returns null without a warning, unlike the two getters above.
    /// </summary>
    public Room3DModelComponents? GetRoom3DModelComponents() => _room3DModelComponents;
}

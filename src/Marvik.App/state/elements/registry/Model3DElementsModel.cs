/*
 * Holds the component sets of shown 3D models in a list that grows with each add and is emptied as
 * a whole by a removal.
 */
namespace Zelvo.Voz;

public sealed class Model3DElementsModel<T> : IModel3DElementsModel<T> where T : IModel3DElementComponents
{
    public List<T> model3DComponentList = [];

    public void AddModel3DElementComponents(T components) => model3DComponentList.Add(components);

    public void RemoveModel3DElementComponents(T components)
    {
        // The list is replaced, not cleared, so a reference taken earlier keeps its entries.
        if (components is not null)
            model3DComponentList = [];
    }

    public bool AnyModel3DAdded() => model3DComponentList.Count > 0;

    public IModel3DElementComponents GetModel3DComponents() => model3DComponentList[0];

    public static int GetParentSceneObjectID(T components) => components.GetParent().InstanceId;
}

namespace Zelvo.Voz;

/// <summary>The registry of the shown 3D models' component sets, built for one shown model at a time.</summary>
public interface IModel3DElementsModel<T>
{
    void AddModel3DElementComponents(T components);

    /// <summary>Drops every registered set, not only the given one; null changes nothing.</summary>
    void RemoveModel3DElementComponents(T components);

    bool AnyModel3DAdded();

    /// <summary>The first registered set; ask <see cref="AnyModel3DAdded"/> first.</summary>
    IModel3DElementComponents GetModel3DComponents();
}

namespace Zelvo.InputModule.Api;

/// <summary>The touch input module as other components see it.</summary>
public interface IStandardInputModule
{
    /// <summary>Makes the component a global listener; a component registered again keeps its first sort order.</summary>
    void Register(Component listener, int sortOrder);

    void Remove(Component listener);

    /// <summary>Fills the one slot for a handler that hears every pointer-down, whatever was hit.</summary>
    void RegisterGlobalPointerDown(IPointerDownHandler handler);

    /// <summary>Empties the slot, whoever filled it.</summary>
    void RemoveGlobalPointerDown();

    /// <summary>Touches processed per frame; 0 or less means all.</summary>
    void SetMaxNumberTouchesAllowed(int numberTouchesAllowed);
}

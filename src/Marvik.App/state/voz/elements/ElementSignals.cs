using Zelvo.Ioc;

namespace Zelvo.Voz;

/// <summary>Creates, initialises and registers the elements; the promise resolves when each is done or dropped, and never fails.</summary>
public sealed class AddElementsSignal : Signal<List<AbstractElementSettingsAsset>, Promise>;

/// <summary>Deinitialises, destroys and unregisters the current ones among them; the promise never fails.</summary>
public sealed class RemoveElementsSignal : Signal<List<AbstractElementSettingsAsset>, Promise>;

public sealed class AddSingleElementSignal : Signal<AbstractElementSettingsAsset, Promise>;

public sealed class RemoveSingleElementSignal : Signal<AbstractElementSettingsAsset, Promise>;

/// <summary>Makes the list the exact current set: removes what it lacks, then adds what is missing.</summary>
public sealed class SetOnlyDesiredElementCollectionInitializedSignal : Signal<List<AbstractElementSettingsAsset>, Promise>;

/// <summary>Sent after every change of the current set, also an empty one.</summary>
public sealed class ElementsHaveChangedSignal : Signal<ElementChangeValueObject>;

/// <summary>These elements are about to be deinitialised.</summary>
public sealed class OnBeginRemovingElementsSignal : Signal<List<AbstractElement>>;

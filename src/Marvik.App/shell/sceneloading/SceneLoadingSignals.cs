using Zelvo.Ioc;

namespace Zelvo.SceneLoadingModule;

/// <summary>Loads a scene by name; the value object's promise tells how it went.</summary>
public sealed class LoadSceneSignal : Signal<SceneLoadingValueObject>;

/// <summary>Unloads a scene by name; an absent scene counts as unloaded.</summary>
public sealed class UnloadSceneSignal : Signal<SceneUnloadingValueObject>;

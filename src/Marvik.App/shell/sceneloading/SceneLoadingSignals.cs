using Zelvo.Ioc;

namespace Zelvo.SceneLoadingModule;

/// <summary>Loads a scene by name; the value object's promise settles with the outcome.</summary>
public sealed class LoadSceneSignal : Signal<SceneLoadingValueObject>;

/// <summary>A load finished, with the scene's name; sent after its promise resolved.</summary>
public sealed class LoadSceneCompletedSignal : Signal<string>;

/// <summary>A load failed, with the reason; sent after its promise failed.</summary>
public sealed class LoadSceneErrorSignal : Signal<string>;

public sealed class UnloadSceneSignal : Signal<SceneUnloadingValueObject>;

/// <summary>An unload finished, or the scene of that name was not there.</summary>
public sealed class UnloadingSceneCompletedSignal : Signal<string>;

/// <summary>Makes the scene the one that new root objects go into.</summary>
public sealed class SetSceneActiveSignal : Signal<Scene>;

public sealed class SetSceneByNameActiveSignal : Signal<string>;

/// <summary>Loads the listed scenes one after another, additively and asynchronously, removing each name once it is loaded.</summary>
public sealed class LoadSceneNameListSequentiallySignal : Signal<List<string>, Promise<bool>>;

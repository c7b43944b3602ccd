using Zelvo.Ioc;

namespace Zelvo.StorageModule.Api;

public sealed class LoadResourceSignal : Signal<ResourceLoadRequest>;

public sealed class LoadResourceAsyncSignal : Signal<ResourceLoadAsyncRequest>;

/// <summary>Frees a loaded resource, unless it is gone already.</summary>
public sealed class UnLoadResourceSignal : Signal<Asset>;

public sealed class LoadStreamingAssetSignal : Signal<StreamingAssetLoadRequest>;

public sealed class LoadPersistentFileSignal : Signal<PersistentFileReadRequest>;

public sealed class LoadPersistenFileAsyncSignal : Signal<PersistentFileReadRequest>;

public sealed class WritePersistentFileSignal : Signal<PersistentFileWriteRequest>;

public sealed class WritePersistentFileAsyncSignal : Signal<PersistentFileWriteRequest>;

public sealed class SerializeToJsonSignal : Signal<SerializeJsonRequest>;

public sealed class DeserializeFromJsonSignal : Signal<DeserializeJsonRequest>;

/// <summary>Copies a persistent file; both ends are relative to persistent data.</summary>
public sealed class CopyPersistentFileSignal : Signal<CopyPersistentFileRequest>;

/// <summary>Deletes the file at a path relative to persistent data, if it is there.</summary>
public sealed class DeletePersistentFileSignal : Signal<string>;

/// <summary>Calls back with the full paths of the files directly in a folder relative to persistent data.</summary>
public sealed class ListPersistentFilesSignal : Signal<string, Action<List<string>>>;

/// <summary>Resolves the promise, never fails it: whether the file is at the relative path; optionally tells the user when not.</summary>
public sealed class CheckIfFileExistsSignal : Signal<Promise<bool>, string, FileLocation, bool>;

/// <summary>A storage command could not read, with the reason or the URL.</summary>
public sealed class LoadFailedSignal : Signal<string>;

/// <summary>A storage command could not write, with the reason.</summary>
public sealed class WriteFailedSignal : Signal<string>;

/// <summary>A copy found no source, with its full path.</summary>
public sealed class CopyFileFailedSignal : Signal<string>;

/// <summary>A checked file is missing, with its relative path; the dialog view tells the user.</summary>
public sealed class FileNotFoundSignal : Signal<string>;

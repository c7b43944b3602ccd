using Zelvo.Ioc;

namespace Zelvo.Download;

/// <summary>Downloads the files into the temporary folder and then moves them all into place, or none.</summary>
public sealed class DownloadFileGroupSignal : Signal<List<FileDownloadSpecification>>;

/// <summary>The summed progress of the running group.</summary>
public sealed class DownloadProgressSignal : Signal<DownloadProgress>;

/// <summary>Every file of the group is in place and the backups are deleted.</summary>
public sealed class DownloadFileGroupCompletedSignal : Signal;

/// <summary>The group failed: "message: ..., url: ...".</summary>
public sealed class DownloadErrorSignal : Signal<string>;

/// <summary>Stops every running download, which deletes its partial file.</summary>
public sealed class DownloadCancelAllSignal : Signal;

/// <summary>A cancellation from outside has ended the group and deleted the temporary folder.</summary>
public sealed class OnDownloadCanceledCompletedSignal : Signal;

/// <summary>Asks whether this many bytes fit; the answer comes during the dispatch.</summary>
public sealed class CheckIfEnoughDiskSpaceIsAvailableSignal : Signal<ulong>;

public sealed class EnoughDiskSpaceAvailableSignal : Signal;

public sealed class NotEnoughDiskSpaceAvailableSignal : Signal;

/// <summary>Offered to callers: a file could not be saved.</summary>
public sealed class FileSaveErrorSignal : Signal<string, Exception>;

/// <summary>Offered to callers: the device lacks room for a download.</summary>
public sealed class NotEnoughDiskSpaceAvailableErrorSignal : Signal<string>;

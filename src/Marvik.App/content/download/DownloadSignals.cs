using Zelvo.Ioc;

namespace Zelvo.Download;

/// <summary>Download the group into the temporary folder, then move it into place.</summary>
public sealed class DownloadFileGroupSignal : Signal<List<FileDownloadSpecification>>;

public sealed class DownloadProgressSignal : Signal<DownloadProgress>;

/// <summary>Every file of the group is in place and the backups are deleted.</summary>
public sealed class DownloadFileGroupCompletedSignal : Signal;

public sealed class DownloadErrorSignal : Signal<string>;

public sealed class DownloadCancelAllSignal : Signal;

public sealed class OnDownloadCanceledCompletedSignal : Signal;

public sealed class FileSaveErrorSignal : Signal<string, Exception>;

public sealed class NotEnoughDiskSpaceAvailableErrorSignal : Signal<string>;

/// <summary>Carries the bytes needed; answered during its dispatch by one of the two signals below.</summary>
public sealed class CheckIfEnoughDiskSpaceIsAvailableSignal : Signal<ulong>;

public sealed class EnoughDiskSpaceAvailableSignal : Signal;

public sealed class NotEnoughDiskSpaceAvailableSignal : Signal;

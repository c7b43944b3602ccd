using Zelvo.Ioc;
using Zelvo.UpdateContentModule.Api;

namespace Zelvo.UpdateContentModule.Impl;

public sealed class RepairIfLastDownloadNotCompletedSignal : Signal<Promise>;

public sealed class CheckForNewContentSignal : Signal<Promise<CheckForNewContentResult>>;

/// <summary>The promise of the new record, the old record, and whether old content was found.</summary>
public sealed class DownloadNewContentSignal : Signal<Promise<AppContent>, AppContent, bool>;

public sealed class CleanTempFolderSignal : Signal<Promise>;

public sealed class InitializeI18NFromContainerSignal : Signal;

public sealed class OnContentUpdateProgressSignal : Signal<UpdateContentProgress>;

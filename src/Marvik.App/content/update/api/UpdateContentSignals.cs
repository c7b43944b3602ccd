using Zelvo.Ioc;

namespace Zelvo.UpdateContentModule.Api;

/// <summary>Runs one content update with the settings singleton.</summary>
public sealed class UpdateContentSignal : Signal;

/// <summary>Starts the content update with the settings of the update view.</summary>
public sealed class WriteSettingsAndUpdateContentSignal : Signal;

/// <summary>Turns the current app content into menus and galleries; resolved when that is done.</summary>
public sealed class InitializeAppContentSignal : Signal<Promise>;

public enum UpdateContentProgress
{
    REPAIRED = 0,
    CLEANED_TEMP_FOLDER = 1,
    STARTING_DOWNLOAD = 2,
    UPDATE_FINISHED = 3,
    RETRY = 4,
}

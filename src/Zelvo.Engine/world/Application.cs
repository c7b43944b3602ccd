namespace Zelvo.Engine;

/// <summary>The running app as the operating system sees it.</summary>
public static class Application
{
    static readonly PerWorld<State> state = new(() => new());

    public static AppFolders Folders => Platform.Current.Get<AppFolders>();

    public static bool IsFocused => state.Value.Focused;
    public static bool IsPaused => state.Value.Paused;

    /// <summary>True from the moment the world begins to shut down.</summary>
    public static bool IsQuitting => state.Value.Quitting;

    public static bool QuitRequested => state.Value.QuitRequested;

    /// <summary>Frames per second that the host should aim for; 0 or less leaves it to the host.</summary>
    public static ref int TargetFrameRate => ref state.Value.TargetFrameRate;

    /// <summary>Raised when the system runs short of memory.</summary>
    public static EngineEvent LowMemory => state.Value.LowMemory;

    /// <summary>
    /// Raised when the system did not take something that the app handed to it, with what it was: "mail", "print", "call",
    /// "open" or "share". The customer hears of it where they acted.
    /// </summary>
    public static EngineEvent<string> HandOffRefused => state.Value.HandOffRefused;

    /// <summary>Asks the host to end the app after this frame.</summary>
    public static void Quit() => state.Value.QuitRequested = true;

    /// <returns>False when the system could not open it.</returns>
    public static bool OpenUrl(string url) => Platform.Current.Get<IUrlOpener>().Open(url);

    /// <summary>Called by the host.</summary>
    public static void ReportFocus(bool focused)
    {
        if (state.Value.Focused == focused)
            return;

        state.Value.Focused = focused;
        World.Current.Callbacks.Run(Callback.FocusChanged);
    }

    /// <summary>Called by the host.</summary>
    public static void ReportPause(bool paused)
    {
        if (state.Value.Paused == paused)
            return;

        state.Value.Paused = paused;
        World.Current.Callbacks.Run(Callback.PauseChanged);
    }

    /// <summary>Called by the host, on the main thread.</summary>
    public static void ReportHandOffRefused(string what) => Log.Guard(() => HandOffRefused.Invoke(what));

    /// <summary>What an address asks of the system, in the words of <see cref="HandOffRefused"/>.</summary>
    public static string HandOffOf(string url) =>
        url.StartsWith("tel:", StringComparison.OrdinalIgnoreCase) ? "call"
        : url.StartsWith("mailto:", StringComparison.OrdinalIgnoreCase) ? "mail"
        : "open";

    /// <summary>Called by the host.</summary>
    public static void ReportLowMemory() => Log.Guard(LowMemory.Invoke);

    internal static void AnnounceQuit()
    {
        state.Value.Quitting = true;
        World.Current.Callbacks.Run(Callback.Quit);
    }

    sealed class State
    {
        public readonly EngineEvent LowMemory = new();
        public readonly EngineEvent<string> HandOffRefused = new();
        public bool Focused = true;
        public bool Paused;
        public bool Quitting;
        public bool QuitRequested;
        public int TargetFrameRate;
    }
}

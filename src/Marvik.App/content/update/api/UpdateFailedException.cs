/// <summary>
/// The failure of the download step, with the reason that the update turns into a fallback or a dialog. Without a message
/// of its own it tells its reason in plain words, so that a log of it always says why.
/// </summary>
public sealed class UpdateFailedException : Exception
{
    public readonly UpdateSequenceError errorReason;

    public UpdateFailedException(UpdateSequenceError errorReason) : this(errorReason, null) { }

    public UpdateFailedException(UpdateSequenceError errorReason, string? message) : this(errorReason, message, null) { }

    public UpdateFailedException(UpdateSequenceError errorReason, string? message, Exception? innerException)
        : base(string.IsNullOrEmpty(message) ? Describe(errorReason) : message, innerException) => this.errorReason = errorReason;

    static string Describe(UpdateSequenceError reason) => reason switch
    {
        UpdateSequenceError.NOT_ENOUGH_DISK_SPACE_AVAILABLE => "The disk has too little free space for the new content.",
        UpdateSequenceError.NETWORK_ERROR => "The new content could not be fetched from the content server.",
        UpdateSequenceError.INVALID_JSON_FORMAT_ERROR => "The server's content record is in a wrong format.",
        _ => "The new content could not be installed, for a reason that was not told.",
    };
}

/// <summary>The failure of the download step, with the reason that the update turns into a fallback or a dialog.</summary>
public sealed class UpdateFailedException : Exception
{
    public readonly UpdateSequenceError errorReason;

    public UpdateFailedException(UpdateSequenceError errorReason) => this.errorReason = errorReason;

    public UpdateFailedException(UpdateSequenceError errorReason, string? message) : base(message) => this.errorReason = errorReason;

    public UpdateFailedException(UpdateSequenceError errorReason, string? message, Exception? innerException)
        : base(message, innerException) => this.errorReason = errorReason;
}

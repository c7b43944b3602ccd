namespace Zelvo.Java;

/// <summary>The system's own programs, to which the handset hands mail, files, print jobs and shares. Each value stays whole.</summary>
public interface ISystemHandlers
{
    /// <returns>False when the system has nothing that takes it.</returns>
    bool Mail(string subject, string recipient, string body, bool useHtml, string? attachment);

    /// <inheritdoc cref="Mail"/>
    bool Open(string path);

    /// <inheritdoc cref="Mail"/>
    bool Print(string path, string jobName);

    /// <inheritdoc cref="Mail"/>
    bool Share(string text, string title, string? picture);
}

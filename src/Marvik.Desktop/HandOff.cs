namespace Marvik.Desktop;

/// <summary>How a hand-off to one of the system's programs ended.</summary>
/// <param name="What">What the app asked of the system, in the words of <see cref="Application.HandOffRefused"/>.</param>
/// <param name="Subject">The address or file handed over.</param>
/// <param name="Failure">Null when the program did what it was asked, else why not.</param>
readonly record struct HandOff(string What, string Subject, string Program, string? Failure);

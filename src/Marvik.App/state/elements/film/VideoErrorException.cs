namespace Zelvo.FilmAugment;

/// <summary>Why a film's loading failed: it could not be opened, or the player reported an error.</summary>
public sealed class VideoErrorException(string message) : Exception(message);

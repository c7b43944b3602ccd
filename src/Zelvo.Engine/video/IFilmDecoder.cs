namespace Zelvo.Engine;

/// <summary>Decodes films off the main thread. The desktop provides one when the system can decode films; tests script one.</summary>
public interface IFilmDecoder
{
    /// <summary>Starts opening a film and returns at once; the stream tells how the opening goes.</summary>
    /// <param name="location">An absolute local path or an http(s) address, already checked by the caller.</param>
    IFilmStream Open(string location);
}

using FFMpegCore;

namespace Marvik.Desktop;

/// <summary>Decodes films with the system's ffmpeg and ffprobe, each film in processes of its own.</summary>
sealed class FfmpegFilmDecoder(FFOptions options) : IFilmDecoder
{
    /// <summary>The decoder over the first folder of the search path that holds both programs, or null.</summary>
    public static FfmpegFilmDecoder? Find(string? searchPath)
    {
        foreach (var folder in (searchPath ?? "").Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries))
        {
            if (IsProgram(Path.Combine(folder, "ffmpeg")) && IsProgram(Path.Combine(folder, "ffprobe")))
                return new FfmpegFilmDecoder(new FFOptions { BinaryFolder = folder });
        }

        return null;
    }

    public IFilmStream Open(string location) => new FfmpegFilmStream(location, options);

    static bool IsProgram(string path) =>
        File.Exists(path) && (OperatingSystem.IsWindows() || (File.GetUnixFileMode(path) & UnixFileMode.UserExecute) != 0);
}

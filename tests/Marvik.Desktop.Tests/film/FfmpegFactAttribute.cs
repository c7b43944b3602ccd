namespace Marvik.Desktop.Tests.Film;

/// <summary>A test of the system's ffmpeg; reported as skipped, with the reason, where it is not installed.</summary>
public sealed class FfmpegFactAttribute : FactAttribute
{
    public FfmpegFactAttribute()
    {
        if (FfmpegFilmDecoder.Find(Environment.GetEnvironmentVariable("PATH")) is null)
            Skip = "ffmpeg and ffprobe are not on the path.";
    }
}

namespace Zelvo.FilmAugment;

/// <summary>Where a film's path is rooted.</summary>
public enum FilmPathKind
{
    AbsolutePathOrURL = 0,
    RelativeToProjectFolder = 1,
    RelativeToStreamingAssetsFolder = 2,
    RelativeToDataFolder = 3,
    RelativeToPersistentDataFolder = 4,
}

using Zelvo.Ioc;

namespace Zelvo.ImageUtilityModule;

/// <summary>Screenshots stored as PNG files, and small services on stored pictures. Failures fail the promise.</summary>
public interface IPersistentImageService
{
    /// <param name="filePath">Relative to the persistent-data folder, or to the temporary cache with <paramref name="saveInCacheOnly"/>.</param>
    Promise<string> TakePersistentScreenshot(string filePath, bool saveInCacheOnly);

    /// <exception cref="IOException">The picture cannot be read.</exception>
    /// <exception cref="InvalidDataException">The file is no picture.</exception>
    Vector2 GetPersistentImageSize(string path);

    Promise<Vector2> ResizePersistentImage(string path, float scale);

    Promise CopyImageToDeviceGallery(string path);

    Promise<Texture> GetTextureFromImage(string path);
}

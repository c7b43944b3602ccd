/*
 * Takes screenshots and reads, resizes and measures stored pictures. A screenshot starts in
 * TakePersistentScreenshot, which checks the name and starts a routine; the routine waits for
 * Capture, makes the pixels opaque, writes the PNG and settles the promise handed out earlier. The
 * other operations work synchronously, so their promises are already settled when they are
 * returned. Methods are virtual so that a platform's service, such as the Android one, can replace
 * single steps.
 */
using Zelvo.CommonUtilityModule;
using Zelvo.Ioc;

namespace Zelvo.ImageUtilityModule;

/// <summary>
/// Reads the drawn screen back into a PNG file and works on stored pictures; a copy to the gallery does nothing here. A
/// screenshot's name may not leave its folder, and every failure, of the capture, the folder or the file, fails the promise.
/// </summary>
public class EditorPersistentImageServiceMock(IRoutineRunner routineRunner) : IPersistentImageService
{
    static IPictureCodec Codec => Platform.Current.Get<IPictureCodec>();

    public virtual Promise<string> TakePersistentScreenshot(string filePath, bool saveInCacheOnly)
    {
        var promise = new Promise<string>();
        try
        {
            var folder = saveInCacheOnly ? Application.Folders.TemporaryCache : Application.Folders.PersistentData;
            // The name is checked before it is joined to the folder, because Path.Combine drops
            // the folder altogether when the second part is a rooted path.
            if (PathHelper.UnsafeRelativePathReason(filePath, saveInCacheOnly ? [] : null) is { } reason)
                throw new ArgumentException($"'{filePath}' cannot name a screenshot: {reason}.");

            var fullPath = Path.Combine(folder, filePath);
            // A name may contain a subfolder, as in "shots/a.png", and writing the file would fail
            // without it.
            PathHelper.CreateDirectoryIfNone(fullPath);
            // Without a running routine nothing would ever settle the promise, so a null result is
            // turned into a failure.
            if (routineRunner.StartRoutine(TakeScreenshotRoutine(fullPath, promise)) is null)
                throw new InvalidOperationException("The routine runner is not running.");
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException or ArgumentException or InvalidOperationException)
        {
            promise.ReportFail(exception);
        }

        return promise;
    }

    /// <summary>
    /// The promise resolves only after the file is written, so whoever receives the path can open
    /// it.
    /// </summary>
    public virtual IEnumerator<Wait> TakeScreenshotRoutine(string fullPath, Promise<string> promise)
    {
        Texture? picture = null;
        string? failure = null;
        // The wait stands before the try because C# allows no yield return inside a try block that
        // has a catch. The two callbacks fill the locals above, and a picture still null
        // afterwards means the capture failed.
        yield return Wait.For(Capture(captured => picture = captured, reason => failure = reason));

        try
        {
            if (picture is null)
                throw new InvalidOperationException($"The screen could not be read: {failure}");

            File.WriteAllBytes(fullPath, Codec.EncodePng(Opaque(picture)));
            promise.Resolve(fullPath);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException or InvalidOperationException)
        {
            promise.ReportFail(exception);
        }
    }

    /// <summary>
    /// Decodes the whole file just to learn its size. There is no promise here, so a missing or
    /// unreadable file throws to the caller.
    /// </summary>
    public virtual Vector2 GetPersistentImageSize(string path)
    {
        var picture = ReadImageTexture(path, true);
        return new(picture.Width, picture.Height);
    }

    /// <summary>
    /// Overwrites the file it reads, so the scale is relative to what the file holds now: 0.5
    /// applied twice takes a width of 400 to 200 and then to 100.
    /// </summary>
    public virtual Promise<Vector2> ResizePersistentImage(string path, float scale)
    {
        var promise = new Promise<Vector2>();
        try
        {
            var picture = ReadImageTexture(path, false);
            // MathF.Round sends halves to the even neighbour: 1001 pixels at 0.5 become 500, not
            // 501.
            var (width, height) = ((int)MathF.Round(picture.Width * scale), (int)MathF.Round(picture.Height * scale));
            File.WriteAllBytes(path, Codec.EncodePng(Bilinear(picture, Math.Max(width, 1), Math.Max(height, 1))));
            promise.Resolve(new(width, height));
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException or InvalidDataException)
        {
            promise.ReportFail(exception);
        }

        return promise;
    }

    /// <summary>
    /// The promise is resolved at once. AndroidPersistentImageService returns this same result
    /// after starting its insertion, so there it does not tell whether the picture arrived.
    /// </summary>
    public virtual Promise CopyImageToDeviceGallery(string path)
    {
        var promise = new Promise();
        promise.Resolve();
        return promise;
    }

    public virtual Promise<Texture> GetTextureFromImage(string path)
    {
        var promise = new Promise<Texture>();
        try
        {
            promise.Resolve(ReadImageTexture(path, false));
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException or InvalidDataException)
        {
            promise.ReportFail(exception);
        }

        return promise;
    }

    /// <param name="markNonReadable">Pictures here always keep their pixels; the flag matters to a graphics device only.</param>
    public virtual Texture ReadImageTexture(string path, bool markNonReadable) => Codec.Decode(File.ReadAllBytes(path));

    /// <summary>Waits until the frame is drawn, then until the screen has handed it over.</summary>
    static IEnumerator<Wait> Capture(Action<Texture> captured, Action<string> failed)
    {
        yield return Wait.EndOfFrame;
        if (Platform.Current.Find<IScreenCapture>() is not { } screen)
        {
            failed("this device cannot read its screen back");
            yield break;
        }

        // The screen answers through one of two callbacks, perhaps in a later frame. Each stores
        // its result before setting done, so the result is in place when the wait ends; a callback
        // that left done unset would keep the routine waiting.
        var done = false;
        screen.CaptureNextFrame(
            picture =>
            {
                captured(picture);
                done = true;
            },
            reason =>
            {
                failed(reason);
                done = true;
            });
        yield return Wait.Until(() => done);
    }

    /// <summary>A screenshot has no transparency, whatever the frame's alpha holds.</summary>
    static Texture Opaque(Texture picture)
    {
        var pixels = picture.Pixels;
        // Pixels are four bytes each with alpha last, so this touches bytes 3, 7, 11 and so on.
        for (var alpha = 3; alpha < pixels.Length; alpha += 4)
            pixels[alpha] = 255;

        return picture;
    }

    /// <summary>
    /// Each target pixel's centre is mapped back into the source, and the four pixels around that
    /// point are blended by distance, first along x in two rows and then along y. All four
    /// channels, alpha included, are treated alike.
    /// </summary>
    static Texture Bilinear(Texture source, int width, int height)
    {
        var (from, to) = (source.Pixels, new byte[width * height * 4]);
        var (scaleX, scaleY) = ((float)source.Width / width, (float)source.Height / height);
        for (var y = 0; y < height; y++)
        {
            // The half-pixel shifts align centres rather than corners. Shrinking 4 rows to 2 gives
            // a scale of 2, so row 0 lands at 0.5 * 2 - 0.5 = 0.5, halfway between source rows 0
            // and 1. Enlarging 2 to 4 puts row 0 at -0.25 and row 3 at 1.25, which the clamp moves
            // to 0 and 1.
            var sy = Math.Clamp((y + 0.5f) * scaleY - 0.5f, 0, source.Height - 1);
            var (y0, fy) = ((int)sy, sy - (int)sy);
            // On the last row there is no next one, so the row is blended with itself instead of
            // reading past the array.
            var y1 = Math.Min(y0 + 1, source.Height - 1);
            for (var x = 0; x < width; x++)
            {
                var sx = Math.Clamp((x + 0.5f) * scaleX - 0.5f, 0, source.Width - 1);
                var (x0, fx) = ((int)sx, sx - (int)sx);
                var x1 = Math.Min(x0 + 1, source.Width - 1);
                for (var channel = 0; channel < 4; channel++)
                {
                    float At(int px, int py) => from[(py * source.Width + px) * 4 + channel];
                    var top = At(x0, y0) + (At(x1, y0) - At(x0, y0)) * fx;
                    var bottom = At(x0, y1) + (At(x1, y1) - At(x0, y1)) * fx;
                    // A blend of four bytes stays between 0 and 255, so the cast cannot overflow;
                    // rounding avoids the darkening that plain truncation would bring.
                    to[(y * width + x) * 4 + channel] = (byte)MathF.Round(top + (bottom - top) * fy);
                }
            }
        }

        return new(width, height, to);
    }
}

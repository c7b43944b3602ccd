namespace Zelvo.Engine;

/// <summary>
/// The files packaged with the app below the resources folder, asked for by their path without extension and by type:
/// pictures as <see cref="Texture"/>, any file as <see cref="TextResource"/>. There is no listing of them.
/// </summary>
public static class Resources
{
    static readonly string[] pictureExtensions = [".png", ".jpg", ".jpeg", ".webp"];

    /// <returns>Null when no file of that path gives that type.</returns>
    public static Asset? Load(string path, Type type)
    {
        try
        {
            return Locate(path, type) is { } file ? Read(file, type) : null;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException or InvalidDataException)
        {
            Log.Warning(typeof(Resources), $"Cannot read the resource '{path}': {exception.Message}");
            return null;
        }
    }

    /// <summary>Reads and decodes off the main thread.</summary>
    public static ResourceLoad LoadAsync(string path, Type type)
    {
        var file = Locate(path, type);
        var codec = Platform.Current.Find<IPictureCodec>();
        var work = Background.Run(() => file is null ? null : Read(file, type, codec));
        var load = new ResourceLoad();
        work.Then(() => load.Finish(work.Result));
        return load;
    }

    /// <summary>Frees the asset's memory; whoever still holds it finds it destroyed.</summary>
    public static void Unload(Asset asset) => asset.DestroyNow();

    static string? Locate(string path, Type type)
    {
        if (path.Length == 0 || path.Contains("..", StringComparison.Ordinal) || Path.IsPathRooted(path))
            return null;

        var full = Path.Combine(Application.Folders.Resources, path);
        var (folder, name) = (Path.GetDirectoryName(full)!, Path.GetFileName(full));
        if (!Directory.Exists(folder))
            return null;

        return Directory.EnumerateFiles(folder, name + ".*")
            .Where(file => Path.GetFileNameWithoutExtension(file) == name && (type == typeof(TextResource) || Gives(file).IsAssignableTo(type)))
            .Order(StringComparer.Ordinal)
            .FirstOrDefault();
    }

    static Type Gives(string file) => IsPicture(file) ? typeof(Texture) : typeof(TextResource);

    static bool IsPicture(string file) => pictureExtensions.Contains(Path.GetExtension(file), StringComparer.OrdinalIgnoreCase);

    static Asset Read(string file, Type type, IPictureCodec? codec = null)
    {
        var bytes = File.ReadAllBytes(file);
        Asset asset = type != typeof(TextResource) && IsPicture(file)
            ? (codec ?? Platform.Current.Get<IPictureCodec>()).Decode(bytes)
            : new TextResource(bytes);
        asset.Name = Path.GetFileNameWithoutExtension(file);
        return asset;
    }
}

/// <summary>A packaged resource on its way; <see cref="Asset"/> is null when there was none.</summary>
public sealed class ResourceLoad : Operation
{
    public Asset? Asset { get; private set; }

    internal void Finish(Asset? asset)
    {
        Asset = asset;
        Complete();
    }
}

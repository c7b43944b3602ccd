namespace Zelvo.Java;

/// <summary>The handset's picture gallery: a folder that pictures are copied into, each under a name of its own.</summary>
public sealed class HandsetGallery(string folder)
{
    const string Untitled = "Marvik";

    public string Folder => folder;

    /// <returns>The path of the copy; an earlier picture of the same title is kept and the copy gets a number.</returns>
    /// <exception cref="IOException">The picture cannot be read or the folder cannot be written.</exception>
    public string Save(string picture, string? title)
    {
        Directory.CreateDirectory(folder);
        var extension = Path.GetExtension(picture);
        var name = FileName(title?.EndsWith(extension, StringComparison.OrdinalIgnoreCase) == true ? title[..^extension.Length] : title);
        for (var number = 1; ; number++)
        {
            var target = Path.Combine(folder, (number == 1 ? name : $"{name} ({number})") + extension);
            if (TryCopy(picture, target))
                return target;
        }
    }

    static string FileName(string? title)
    {
        var invalid = Path.GetInvalidFileNameChars();
        var name = new string([.. (title ?? "").Trim().Select(character => invalid.Contains(character) ? '_' : character)]).Trim('.');
        return name.Length > 0 ? name : Untitled;
    }

    /// <returns>False when a file of that name is already there.</returns>
    static bool TryCopy(string source, string target)
    {
        using var input = File.OpenRead(source);
        try
        {
            using var output = new FileStream(target, FileMode.CreateNew, FileAccess.Write);
            input.CopyTo(output);
            return true;
        }
        catch (IOException) when (File.Exists(target))
        {
            return false;
        }
    }
}

using System.Text;
using System.Text.Json;

namespace Zelvo.sdkManager;

/// <summary>
/// Authoring tool: when its scene starts, writes the multi-target file from the group objects of the scene into the
/// streaming assets, and shows the file's text and where it went. The file name is kept inside the streaming assets.
/// </summary>
public sealed class CreateMultiImageTargetsJson : Component
{
    public const string TooFewRepresentatives = "No or less than 2 image target representatives are found for multi target SceneObject = '{0}'. "
        + "Ensure at least two are assigned in order to create a multi target.";

    static readonly JsonSerializerOptions json = new() { IncludeFields = true };
    static readonly char[] lineBreaksAfter = ['{', '}', '[', ']', ',', '|'];

    /// <summary>The file's path relative to the streaming assets, without ".json".</summary>
    public string folderPathRelativeToStreamingAssets = "MultiImageTargetsStandards";

    public List<MultiImageTargetGO> multiImageTargetGOs = [];
    public Label? textInstruction;
    public Label? jsonStringPanel;

    protected override void OnStart()
    {
        var written = new HashSet<string>();
        var text = JsonSerializer.Serialize(new MultiImageTargetDatabase([.. multiImageTargetGOs.Select(group => GroupOf(group, written))]), json);
        if (Write(text) is not { } path)
            return;

        jsonStringPanel?.Text = Readable(text);
        textInstruction?.Text = "Json saved to file <" + path + "> in Streaming Assets. Press Refresh (Right click on Folder > Refresh) to see it.";
    }

    /// <summary>A group with fewer than two usable representatives is still written, without images.</summary>
    static MultiImageTargetJson GroupOf(MultiImageTargetGO group, HashSet<string> written)
    {
        var images = new List<ImageTargetOffsetJson>();
        foreach (var (representative, slot) in group.imageTargetRepresentatives.Select((each, index) => (each, index + 1)))
        {
            if (OffsetOf(group, representative, slot) is not { } image)
                continue;

            if (written.Contains(image.id) || images.Any(each => each.id == image.id))
                Log.Error(group, $"The image '{image.id}' of '{group.SceneObject.Name}' is listed already and is left out: an image belongs to one group, once.");
            else
                images.Add(image);
        }

        if (images.Count < 2)
        {
            Log.Error(string.Format(TooFewRepresentatives, group.SceneObject.Name));
            images.Clear();
        }

        written.UnionWith(images.Select(image => image.id));
        return new() { multiTargetId = group.multiImageTargetId, imageTargets = images };
    }

    /// <summary>An empty slot has no position to write; an image goes into the file once, as the reader takes it once.</summary>
    static ImageTargetOffsetJson? OffsetOf(MultiImageTargetGO group, ImageTargetRepresentative? representative, int slot)
    {
        if (representative?.transform is not { } transform || representative.trackableId.Length == 0)
        {
            Log.Error(group, $"Representative {slot} of '{group.SceneObject.Name}' has no transform or no image id and is left out.");
            return null;
        }

        return new() { id = representative.trackableId, posOffset = OffsetJson.From(transform.LocalPosition) };
    }

    /// <summary>The full path written, or null after a logged error that is also shown as the instruction.</summary>
    string? Write(string text)
    {
        var relative = folderPathRelativeToStreamingAssets + ".json";
        if (PathHelper.UnsafeRelativePathReason(relative) is { } reason)
            return Refuse($"The file '{relative}' is not written: {reason}.");

        var path = Path.GetFullPath(PathHelper.GetFullStreamingAssetsPath(relative));
        try
        {
            if (File.Exists(path))
            {
                Log.Warning(this, $"File '{path}' already existed. Will be replaced.");
                File.Delete(path);
            }

            PathHelper.CreateDirectoryIfNone(path);
            File.WriteAllText(path, text);
            return path;
        }
        catch (Exception problem) when (problem is IOException or UnauthorizedAccessException)
        {
            return Refuse($"The file '{path}' could not be written: {problem.Message}");
        }
    }

    string? Refuse(string message)
    {
        Log.Error(this, message);
        textInstruction?.Text = message;
        return null;
    }

    static string Readable(string text)
    {
        var readable = new StringBuilder(text.Length * 2);
        foreach (var character in text)
        {
            readable.Append(character);
            if (lineBreaksAfter.Contains(character))
                readable.Append('\n');
        }

        return readable.ToString();
    }
}

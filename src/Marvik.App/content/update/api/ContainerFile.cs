using System.Globalization;
using System.Text.Json.Nodes;

namespace Zelvo.UpdateContentModule.Api;

/// <summary>One logical file of the content, with one path per language.</summary>
public sealed class ContainerFile
{
    public List<ContainerPath>? containerPaths;

    /// <summary>Compared as text: a different text means a different file.</summary>
    public string? fileTimeUTC;

    /// <summary>Shipped in the app under streaming assets and never downloaded.</summary>
    public bool inAppIntegrated;

    public string? fileId;

    public ContainerFile() { }

    public ContainerFile(List<ContainerPath> containerPaths, DateTime timeStamp, bool inAppIntegrated)
    {
        this.containerPaths = containerPaths;
        fileTimeUTC = timeStamp.ToString(AppContent.dateTimeFormat, CultureInfo.InvariantCulture);
        this.inAppIntegrated = inAppIntegrated;
        fileId = "";
    }

    public void FromJson(JsonNode? token)
    {
        var json = JsonFields.AsObject(token, "containerFile");
        containerPaths = [];
        foreach (var element in JsonFields.RequiredArray(json, "containerPath"))
        {
            var path = new ContainerPath();
            path.FromJson(element);
            containerPaths.Add(path);
        }

        fileTimeUTC = JsonFields.RequiredText(json, "fileTimeUTC");
        inAppIntegrated = JsonFields.RequiredBool(json, "inAppIntegrated");
        fileId = JsonFields.OptionalText(json, "fileId");
    }

    /// <summary>
    /// The entry as JSON, its paths' sizes and hashes taken afresh from the files that the authoring folders hold: shipped
    /// files below streaming assets, others below <see cref="AppContentCreation.staticPathForServerDataInEditor"/>, a bundle
    /// below its platform's folder there. A missing file is logged and keeps its old size and hash.
    /// </summary>
    public JsonObject ToJObject(bool isAssetBundle)
    {
        var paths = new JsonArray();
        foreach (var path in containerPaths ?? [])
        {
            AppContentCreation.Refresh(path, inAppIntegrated, isAssetBundle);
            paths.Add(path.ToJObject());
        }

        if (string.IsNullOrEmpty(fileTimeUTC))
            fileTimeUTC = DateTime.Now.ToString(AppContent.dateTimeFormat, CultureInfo.InvariantCulture);

        var json = new JsonObject { ["containerPath"] = paths, ["inAppIntegrated"] = inAppIntegrated, ["fileTimeUTC"] = fileTimeUTC };
        if (!string.IsNullOrEmpty(fileId))
            json["fileId"] = fileId;

        return json;
    }

    public static ContainerFile Read(JsonNode? token)
    {
        var file = new ContainerFile();
        file.FromJson(token);
        return file;
    }
}

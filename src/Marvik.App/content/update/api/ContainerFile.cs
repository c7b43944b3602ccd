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

    public static ContainerFile Read(JsonNode? token)
    {
        var file = new ContainerFile();
        file.FromJson(token);
        return file;
    }
}

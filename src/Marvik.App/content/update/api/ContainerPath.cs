using System.Text.Json.Nodes;

namespace Zelvo.UpdateContentModule.Api;

/// <summary>One physical file of the content: the same relative path below the content host and below persistent data.</summary>
public sealed class ContainerPath
{
    public string? relativePath;
    public string? language;
    public ulong fileSize;

    /// <summary>MD5 as upper-case hexadecimal pairs joined by "-"; empty when unknown.</summary>
    public string fileHash = "";

    public ContainerPath() { }

    public ContainerPath(string relativePath, string? language) => (this.relativePath, this.language) = (relativePath, language);

    public void FromJson(JsonNode? token)
    {
        var json = JsonFields.AsObject(token, "containerPath");
        relativePath = JsonFields.RequiredText(json, "relativePath");
        language = JsonFields.OptionalText(json, "language");
        fileSize = JsonFields.RequiredULong(json, "fileSize");
        fileHash = JsonFields.OptionalText(json, "fileHash") ?? "";
    }

    public JsonObject ToJObject()
    {
        var json = new JsonObject();
        if (!string.IsNullOrEmpty(language))
            json["language"] = language;

        (json["relativePath"], json["fileSize"], json["fileHash"]) = (relativePath, fileSize, fileHash);
        return json;
    }
}

/*
 * Carries a preview, an image file with a title and a description, to and from JSON, where each of
 * the three may be absent. The getters return just the parts that are present, so a caller can
 * join them without null checks.
 */
using System.Text.Json.Nodes;

namespace Zelvo.UpdateContentModule.Api;

public sealed class ContainerPreview
{
    public ContainerFile? imageContainerFile;
    public ContainerText? title;
    public ContainerText? description;

    public ContainerPreview() { }

    public ContainerPreview(ContainerFile imageContainerFile, ContainerText title, ContainerText description) =>
        (this.imageContainerFile, this.title, this.description) = (imageContainerFile, title, description);

    public void FromJson(JsonNode? token)
    {
        var json = JsonFields.AsObject(token, "containerPreview");
        // Assigned only when the key holds a value: reading into a used instance keeps its former
        // image, while title and description fall back to null.
        if (JsonFields.Optional(json, "containerFile") is { } file)
            imageContainerFile = ContainerFile.Read(file);

        title = ContainerText.ReadOptional(json, "title");
        description = ContainerText.ReadOptional(json, "description");
    }

    /// <summary>A part that is absent is left out, so that the record reads back as it was.</summary>
    public JsonObject ToJObject()
    {
        var json = new JsonObject();
        if (imageContainerFile is not null)
            json["containerFile"] = imageContainerFile.ToJObject(false);

        if (title is not null)
            json["title"] = title.ToJObject();

        if (description is not null)
            json["description"] = description.ToJObject();

        return json;
    }

    public List<ContainerFile> GetContainerFiles() => imageContainerFile is null ? [] : [imageContainerFile];

    /// <summary>
    /// OfType drops the nulls: with a description but no title the list has one element.
    /// </summary>
    public List<ContainerText> GetAllContainerTexts() => [.. new[] { title, description }.OfType<ContainerText>()];
}

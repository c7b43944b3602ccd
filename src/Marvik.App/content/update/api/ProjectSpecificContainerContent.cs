using System.Text.Json.Nodes;
using Zelvo.UpdateContentModule.Api;

/// <summary>The place where a project adds content types of its own; this one holds none.</summary>
public class ProjectSpecificContainerContent
{
    public virtual void FromJson(JsonNode? token) { }

    public virtual JsonNode ToJObject() => new JsonObject();

    public virtual List<ContainerFile> GetContainerFiles() => [];

    public virtual List<ContainerText> GetAllContainerTexts() => [];
}

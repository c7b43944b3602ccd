using System.Text.Json.Nodes;

namespace Zelvo.UpdateContentModule.Api;

public sealed class ContainerGalleryMenu
{
    public ContainerText? title;
    public List<ContainerFile>? previewImages;
    public List<ContainerFile>? galleryImages;

    public ContainerGalleryMenu() { }

    public ContainerGalleryMenu(ContainerText title, List<ContainerFile> previewImages, List<ContainerFile> galleryImages) =>
        (this.title, this.previewImages, this.galleryImages) = (title, previewImages, galleryImages);

    public void FromJson(JsonNode? token)
    {
        var json = JsonFields.AsObject(token, "galleryMenu");
        title = ContainerText.ReadOptional(json, "galleryMenuTitles");
        previewImages = JsonFields.OptionalList(json, "galleryPreviews", ContainerFile.Read);
        galleryImages = JsonFields.OptionalList(json, "galleryImages", ContainerFile.Read);
    }

    public List<ContainerFile> GetContainerFiles() => [.. previewImages ?? [], .. galleryImages ?? []];

    public List<ContainerText> GetAllContainerTexts() => title is null ? [] : [title];
}

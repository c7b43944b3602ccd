/*
 * Carries one gallery menu between JSON and memory: an optional title and two separate file lists,
 * previews and gallery images. The reader accepts a record without any of them, and the two
 * getters flatten what is held, a null part adding nothing.
 */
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
        // An absent, null, empty or non-array value gives a null list, but an element that is no
        // valid file fails the whole read.
        previewImages = JsonFields.OptionalList(json, "galleryPreviews", ContainerFile.Read);
        galleryImages = JsonFields.OptionalList(json, "galleryImages", ContainerFile.Read);
    }

    public JsonObject ToJObject()
    {
        var json = new JsonObject();
        if (title is not null)
            json["galleryMenuTitles"] = title.ToJObject();

        json["galleryPreviews"] = Files(previewImages);
        json["galleryImages"] = Files(galleryImages);
        return json;
    }

    /// <summary>
    /// Writing also refreshes the held entries' sizes and hashes; a null list becomes [].
    /// </summary>
    static JsonArray Files(List<ContainerFile>? files) => [.. (files ?? []).Select(file => (JsonNode)file.ToJObject(false))];

    public List<ContainerFile> GetContainerFiles() => [.. previewImages ?? [], .. galleryImages ?? []];

    public List<ContainerText> GetAllContainerTexts() => title is null ? [] : [title];
}

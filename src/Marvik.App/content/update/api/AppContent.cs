using System.Globalization;
using System.Text.Json.Nodes;
using Zelvo.StorageModule.Impl;

namespace Zelvo.UpdateContentModule.Api;

/// <summary>The app-content record: everything that one published content set holds.</summary>
public sealed class AppContent
{
    public const string dateTimeFormat = "yyyy-MM-dd HH:mm:ss";

    public ProductLibrary? productLibrary;
    public List<ContainerGalleryMenu>? containerGalleryMenues;
    public List<ContainerFile>? downloadedFiles;
    public ContainerFile? i18N_languagesToDownload;
    public ContainerAssetBundle? sharedAssets;
    public List<ContainerJSONValue>? etxraJsonData;
    public Dictionary<string, string>? extraJsonDataDictionary;
    public ProjectSpecificContainerContent? projectSpecificContainerContent;

    public AppContent() { }

    public AppContent(ProductLibrary productLibrary) => this.productLibrary = productLibrary;

    /// <exception cref="FormatException">The text is no valid record.</exception>
    /// <exception cref="System.Text.Json.JsonException">The text is no JSON.</exception>
    public static AppContent FromJson(string text) => JsonFields.Read(text, "the record", Read);

    static AppContent Read(JsonObject json)
    {
        var content = new AppContent();
        if (JsonFields.Optional(json, "productLibrary") is { } library)
            (content.productLibrary = new ProductLibrary()).FromJson(library);

        content.containerGalleryMenues = JsonFields.OptionalList(json, "galleryMenues", ReadGallery);
        content.downloadedFiles = JsonFields.OptionalList(json, "downloadedFiles", ContainerFile.Read);
        if (JsonFields.Optional(json, "i18N_languagesToDownload") is { } languages)
            content.i18N_languagesToDownload = ContainerFile.Read(languages);

        if (JsonFields.Optional(json, "sharedAssetBundle") is { } shared)
            content.sharedAssets = ContainerAssetBundle.Read(shared);

        if (JsonFields.Optional(json, "etxraJsonData") is { } extra)
        {
            content.etxraJsonData = ExtraJsonDataFromJSON(extra);
            content.CreateExtraJsonDataDictionary();
        }

        if (JsonFields.Optional(json, "projectSpecificContainerContent") is { } project)
            (content.projectSpecificContainerContent = new ProjectSpecificContainerContent()).FromJson(project);

        return content;
    }

    /// <summary>
    /// The record as indented JSON, in the order the reader takes it. Absent lists are written empty; an absent shared
    /// bundle, language file or list of downloads is left out, which the reader takes alike.
    /// </summary>
    public string ToJson()
    {
        var json = new JsonObject();
        if (productLibrary is not null)
            json["productLibrary"] = productLibrary.ToJObject();

        json["galleryMenues"] = new JsonArray([.. (containerGalleryMenues ?? []).Select(gallery => (JsonNode)gallery.ToJObject())]);
        if (sharedAssets is not null)
            json["sharedAssetBundle"] = sharedAssets.ToJObject();

        json["etxraJsonData"] = ExtraJsonDataToJObject();
        json["projectSpecificContainerContent"] = (projectSpecificContainerContent ?? new ProjectSpecificContainerContent()).ToJObject();
        if (downloadedFiles is not null)
            json["downloadedFiles"] = new JsonArray([.. downloadedFiles.Select(file => (JsonNode)file.ToJObject(false))]);

        if (i18N_languagesToDownload is not null)
            json["i18N_languagesToDownload"] = i18N_languagesToDownload.ToJObject(false);

        return json.ToJsonString(new System.Text.Json.JsonSerializerOptions { WriteIndented = true });
    }

    /// <summary>Every file the record names, duplicates kept, in the record's order.</summary>
    public List<ContainerFile> GetContainerFiles() =>
    [
        .. productLibrary?.GetContainerFiles() ?? [],
        .. new[] { sharedAssets?.containerFile }.OfType<ContainerFile>(),
        .. (containerGalleryMenues ?? []).SelectMany(gallery => gallery.GetContainerFiles()),
        .. projectSpecificContainerContent?.GetContainerFiles() ?? [],
        .. downloadedFiles ?? [],
        .. new[] { i18N_languagesToDownload }.OfType<ContainerFile>(),
    ];

    /// <summary>Every text a user reads.</summary>
    public List<ContainerText> GetAllContainerTexts() =>
    [
        .. productLibrary?.GetAllContainerTexts() ?? [],
        .. (containerGalleryMenues ?? []).SelectMany(gallery => gallery.GetAllContainerTexts()),
        .. projectSpecificContainerContent?.GetAllContainerTexts() ?? [],
    ];

    /// <summary>
    /// The relative paths of any file, shipped ones too, that may not be written, moved or deleted; then those of downloaded
    /// files that name the folder of another downloaded file, since the two cannot both be put in place.
    /// </summary>
    public List<string?> GetUnsafePaths()
    {
        var files = GetContainerFiles();
        var downloaded = files.Where(file => !file.inAppIntegrated).SelectMany(file => file.containerPaths ?? []).Select(path => path.relativePath);
        return
        [
            .. files.SelectMany(file => file.containerPaths ?? []).Select(path => path.relativePath).Where(path => !PathHelper.IsSafeRelativePath(path)),
            .. PathHelper.FoldersOfOthers(downloaded.Where(path => PathHelper.IsSafeRelativePath(path)).Select(path => path!).Distinct()),
        ];
    }

    public static List<ContainerJSONValue> ExtraJsonDataFromJSON(JsonNode token) =>
        [.. JsonFields.AsObject(token, "etxraJsonData").Select(member => new ContainerJSONValue(member.Key, JsonFields.Text(member.Value) ?? ""))];

    public JsonObject ExtraJsonDataToJObject() => new([.. (etxraJsonData ?? []).Select(pair => KeyValuePair.Create(pair.key, (JsonNode?)pair.value))]);

    public void CreateExtraJsonDataDictionary()
    {
        extraJsonDataDictionary = [];
        foreach (var pair in etxraJsonData ?? [])
            extraJsonDataDictionary[pair.key] = pair.value;
    }

    public string GetExtraJsonDataStringValue(string key)
    {
        if (extraJsonDataDictionary is not null && extraJsonDataDictionary.TryGetValue(key, out var value))
            return value;

        Log.Error(this, $"Extra JsonData with key'{key}' was not found - make sure it is present in AppContent.json - returning default value");
        return "";
    }

    /// <exception cref="FormatException">The held value is no number.</exception>
    public float GetExtraJsonDataFloatValue(string? key) =>
        Held(key) is { } text ? float.Parse(text, NumberStyles.Float, CultureInfo.CurrentCulture) : 0;

    /// <exception cref="FormatException">The held value is no 32-bit integer.</exception>
    public int GetExtraJsonDataIntValue(string? key) =>
        Held(key) is { } text ? int.Parse(text, NumberStyles.Integer, CultureInfo.CurrentCulture) : 0;

    /// <exception cref="FormatException">The held value is neither "true" nor "false".</exception>
    public bool GetExtraJsonDataBoolValue(string? key) => Held(key) is { } text && bool.Parse(text.Trim());

    string? Held(string? key)
    {
        if (key is null)
            return null;

        var text = GetExtraJsonDataStringValue(key);
        return extraJsonDataDictionary?.ContainsKey(key) == true ? text : null;
    }

    static ContainerGalleryMenu ReadGallery(JsonNode? token)
    {
        var gallery = new ContainerGalleryMenu();
        gallery.FromJson(token);
        return gallery;
    }
}

/*
 * Holds pairs of source and destination paths that are read from JSON, and builds the absolute
 * paths from them. The private fields carry the JSON data, and the public properties only read
 * them; the parameterless constructors let the serializer create the objects before it fills the
 * fields.
 */
using System.Text;
using System.Text.Json.Serialization;

namespace Zelvo.StorageModule.Utility.Api;

/// <summary>The build-time list of shipped files to copy into persistent data, in copy-start order.</summary>
public sealed class StreamingAssetsExtractionList
{
    public const string STREAMING_ASSETS_EXTRACTION_LIST_PATH = "/_Modules/Resources/StorageModule/StreamingAssetsList/AssetsExtractionList.json";

    /// <summary>
    /// The JSON name comes from the field's name, so a rename would change the format of the list
    /// file.
    /// </summary>
    [JsonInclude] ListItem[] _items = [];

    public StreamingAssetsExtractionList() { }

    public StreamingAssetsExtractionList(ListItem[] items) => _items = items;

    public ListItem[] items => _items;

    public override string ToString()
    {
        var text = new StringBuilder($"[{GetType().Name}] Contains {_items.Length} element(s).");
        for (var i = 0; i < _items.Length; i++)
            text.Append($"\n[{i.ToString("###", System.Globalization.CultureInfo.InvariantCulture)}]{_items[i]}");

        return text.ToString();
    }

    public sealed class ListItem
    {
        [JsonInclude] string _sourcePath = "";
        [JsonInclude] string _destinationPath = "";

        public ListItem() { }

        public ListItem(string sourcePath, string destinationPath) => (_sourcePath, _destinationPath) = (sourcePath, destinationPath);

        /// <summary>Relative to the streaming-assets root.</summary>
        public string sourcePath => _sourcePath;

        /// <summary>Relative to the persistent-data root.</summary>
        public string destinationPath => _destinationPath;

        /// <summary>
        /// The slash is added here, so the listed path needs none in front: "a/b.json" gives the
        /// root followed by "/a/b.json".
        /// </summary>
        public string absoluteSourcePath => Application.Folders.StreamingAssets + "/" + _sourcePath;

        public string absoluteDestinationPath => Application.Folders.PersistentData + "/" + _destinationPath;
    }
}

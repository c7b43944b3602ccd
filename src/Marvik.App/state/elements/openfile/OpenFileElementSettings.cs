using Zelvo.StorageModule.Api;

namespace Zelvo.Voz;

/// <summary>What the open-file element opens, and how.</summary>
public static class OpenFileElementSettings
{
    public sealed class Required
    {
        public string relativeFilePathWithExtension = "A5_Marker.pdf";

        /// <summary>The file lies below persistent data, else below the streaming assets.</summary>
        public bool isFileInPersistentDataFolder;
    }

    public sealed class Optional
    {
        public bool checkIfFileExistPriorToOpen = true;
        public bool showDialogIfFileDoesNotExist = true;
        public bool useDefaultApplicationToOpenOnAndroid = true;
        public string dialogTitleOnAndroid = "A5_Marker";
    }

    public static FileLocation LocationOf(bool inPersistentDataFolder) => inPersistentDataFolder
        ? FileLocation.RELATIVE_TO_PERSISTENT_DATA_FOLDER
        : FileLocation.RELATIVE_TO_STREAMING_ASSETS_FOLDER;
}

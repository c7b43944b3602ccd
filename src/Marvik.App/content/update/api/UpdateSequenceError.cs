/// <summary>Why the download step failed.</summary>
public enum UpdateSequenceError
{
    UNKNOWN = 0,
    NOT_ENOUGH_DISK_SPACE_AVAILABLE = 1,
    NETWORK_ERROR = 2,
    INVALID_JSON_FORMAT_ERROR = 3,
}

using System.Security.Cryptography;
using System.Text;
using System.Text.Json.Nodes;

namespace Marvik.App.Tests.Content.Update;

/// <summary>Status and app-content records as the content builder writes them.</summary>
static class Records
{
    public const string Status = "Content/Status.json";
    public const string Record = "Content/AppContent.json";
    public const string PlatformRecord = "Content/AppContent_android.json";

    public static string StatusJson(string time, int version = 1) => new JsonObject { ["fileTimeUTC"] = time, ["version"] = version }.ToJsonString();

    /// <summary>A record whose downloaded files each have one path.</summary>
    public static string RecordJson(params (string? Path, string Time, ulong Size)[] files) => new JsonObject
    {
        ["productLibrary"] = new JsonObject { ["products"] = new JsonArray(), ["productStartPosition"] = 0 },
        ["downloadedFiles"] = new JsonArray([.. files.Select(file => (JsonNode)new JsonObject
        {
            ["containerPath"] = new JsonArray(new JsonObject { ["relativePath"] = file.Path, ["fileSize"] = file.Size, ["fileHash"] = "" }),
            ["fileTimeUTC"] = file.Time,
            ["inAppIntegrated"] = false,
        })]),
    }.ToJsonString();

    /// <summary>A record of files with their true sizes and hashes, as the content builder writes one for these bodies.</summary>
    public static string HashedRecordJson(params (string Path, string Time, string Body)[] files) => new JsonObject
    {
        ["productLibrary"] = new JsonObject { ["products"] = new JsonArray(), ["productStartPosition"] = 0 },
        ["downloadedFiles"] = new JsonArray([.. files.Select(file => (JsonNode)new JsonObject
        {
            ["containerPath"] = new JsonArray(new JsonObject
            {
                ["relativePath"] = file.Path,
                ["fileSize"] = Encoding.UTF8.GetByteCount(file.Body),
                ["fileHash"] = Hash(file.Body),
            }),
            ["fileTimeUTC"] = file.Time,
            ["inAppIntegrated"] = false,
        })]),
    }.ToJsonString();

    /// <summary>MD5 in the records' spelling: upper-case hexadecimal pairs joined by "-".</summary>
    public static string Hash(string body) => BitConverter.ToString(MD5.HashData(Encoding.UTF8.GetBytes(body)));
}

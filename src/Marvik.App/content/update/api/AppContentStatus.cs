using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Zelvo.UpdateContentModule.Api;

/// <summary>The small record by which a content set announces when it was made and for which content version.</summary>
public sealed class AppContentStatus
{
    public string? fileTimeUTC;
    public int version;

    public AppContentStatus() { }

    public AppContentStatus(DateTime timeStamp, int version) =>
        (fileTimeUTC, this.version) = (timeStamp.ToString(AppContent.dateTimeFormat, CultureInfo.InvariantCulture), version);

    public string ToJson() =>
        new JsonObject { ["fileTimeUTC"] = fileTimeUTC, ["version"] = version }.ToJsonString(new JsonSerializerOptions { WriteIndented = true });

    /// <exception cref="FormatException">A key is missing or the version is no 32-bit integer.</exception>
    /// <exception cref="JsonException">The text is no JSON.</exception>
    public static AppContentStatus FromJson(string text) => JsonFields.Read(text, "the status", json =>
        new AppContentStatus { fileTimeUTC = JsonFields.RequiredText(json, "fileTimeUTC"), version = JsonFields.RequiredInt(json, "version") });
}

namespace Zelvo.Engine;

/// <summary>The JSON file with the content server's address and credentials that the host was pointed at. It need not exist.</summary>
public sealed record SettingsFile(string Path);

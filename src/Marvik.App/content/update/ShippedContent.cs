using Zelvo.UpdateContentModule.Api;
using Zelvo.UpdateContentModule.Impl;

/// <summary>What the app package ships of the content.</summary>
public static class ShippedContent
{
    const string StatusFile = "Content/Status.json";

    /// <summary>The content version that this build understands: that of the shipped status, or 0 when none can be read.</summary>
    public static int Version =>
        ContentFiles.TryRead(() => ContentFiles.ReadShipped(StatusFile) is { } text ? AppContentStatus.FromJson(text) : null, typeof(ShippedContent), StatusFile)
            ?.version ?? 0;
}

namespace Zelvo.UpdateContentModule.Api;

/// <summary>Holds the app content that the update chose for this run.</summary>
public sealed class AppContentModel
{
    public AppContent? appContent;
}

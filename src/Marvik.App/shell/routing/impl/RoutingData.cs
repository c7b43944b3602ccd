namespace Zelvo.RoutingModule.Impl;

/// <summary>
/// One finished route change. Each group list holds one group of view ids per state level: the shown ones from the
/// shallowest level down, the hidden ones from the state left up.
/// </summary>
public sealed class RoutingData(
    List<List<string>>? viewsToShow,
    List<List<string>>? viewsToHide,
    string currentStateId,
    string? preecedingStateId)
{
    public readonly List<List<string>>? viewsToShow = viewsToShow;
    public readonly List<List<string>>? viewsToHide = viewsToHide;
    public readonly string currentStateId = currentStateId;

    /// <summary>Null after the app's first route change.</summary>
    public readonly string? preecedingStateId = preecedingStateId;

    public override string ToString() =>
        $"[RoutingData] viewsToShow: [{Flat(viewsToShow)}] viewsToHide: [{Flat(viewsToHide)}] currentStateId: {currentStateId} preecedingStateId: {preecedingStateId}";

    static string Flat(List<List<string>>? groups) => string.Join(", ", groups?.SelectMany(group => group) ?? []);
}

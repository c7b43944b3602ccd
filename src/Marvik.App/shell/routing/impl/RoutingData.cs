namespace Zelvo.RoutingModule.Impl;

/// <summary>
/// What one finished route change did: the view ids it showed and hid, one group per state level (shown from the top
/// down, hidden from the state left upwards), the state now current and the one current before.
/// </summary>
public sealed class RoutingData(
    List<List<string>> viewsToShow,
    List<List<string>> viewsToHide,
    string currentStateId,
    string? preecedingStateId)
{
    public List<List<string>> viewsToShow { get; } = viewsToShow;
    public List<List<string>> viewsToHide { get; } = viewsToHide;
    public string currentStateId { get; } = currentStateId;

    /// <summary>Absent after the first route change of the app.</summary>
    public string? preecedingStateId { get; } = preecedingStateId;

    public override string ToString() =>
        $"[RoutingData] viewsToShow: [{Flat(viewsToShow)}] viewsToHide: [{Flat(viewsToHide)}] "
        + $"currentStateId: {currentStateId} preecedingStateId: {preecedingStateId}";

    static string Flat(List<List<string>> groups) => string.Join(", ", groups.SelectMany(group => group));
}

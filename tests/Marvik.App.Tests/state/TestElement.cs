/*
 * Supplies an element asset and its element, whose loading and unloading a test can delay or fail.
 * The asset holds the answers, the journal and the count; its element reads them through Settings,
 * so an answer can still be changed until the step that uses it.
 */
using Zelvo.Ioc;
using Zelvo.Voz;

namespace Marvik.App.Tests.State;

sealed class TestElementSettings : AbstractElementSettingsAsset
{
    public List<string> journal = [];
    public Answer init;
    public Answer deinit;
    /// <summary>
    /// Counts instances made, so a test can tell a second request from a second element.
    /// </summary>
    public int made;

    public override AbstractElement InstantiateElementUnderParent(Transform? parent)
    {
        made++;
        return InstantiateElementUnderParent<TestElement>(parent);
    }
}

/// <summary>An element whose initialisation and deinitialisation answer as its settings say; it notes each step in the journal.</summary>
sealed class TestElement : AbstractElement
{
    /// <summary>
    /// Null until Init has run; a late answer leaves its promise here for the test to settle.
    /// </summary>
    public Promise? pendingInit;
    public Promise? pendingDeinit;

    TestElementSettings Settings => (TestElementSettings)settingsAsset;

    public override void BeginStateChange(StateEnum newState) => Note($"begin {newState}");

    public override void CompleteStateChange(StateEnum newState) => Note($"complete {newState}");

    protected override Promise Init(AStateViewMediator? currentState)
    {
        Note("init");
        return Settings.init.Give($"{Settings.Name} init", Settings, out pendingInit);
    }

    protected override Promise Deinit()
    {
        Note("deinit");
        return Settings.deinit.Give($"{Settings.Name} deinit", null, out pendingDeinit);
    }

    protected override void Activate() => Note("activate");

    protected override void Deactivate() => Note("deactivate");

    /// <summary>
    /// The name comes first so that elements sharing a journal can be told apart, as in "camera
    /// init".
    /// </summary>
    void Note(string step) => Settings.journal.Add($"{Settings.Name} {step}");
}

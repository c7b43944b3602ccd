using Zelvo.Ioc;

namespace Zelvo.Voz;

/// <summary>
/// Opens its address as a one-shot action: activation opens it, and coming back from the system or closing the web view
/// returns to the situation before the trigger that added it.
/// </summary>
public sealed class LinkElement : AbstractElement
{
    public LinkElementView? linkElementView;

    public LinkElementSettingsAsset linkElementSettingsAsset
    {
        get => field.OrNull() ?? throw new InvalidOperationException($"{nameof(LinkElement)} was made without settings.");
        set
        {
            field = value;
            settingsAsset = value;
        }
    }

    public override void BeginStateChange(StateEnum newState) { }

    public override void CompleteStateChange(StateEnum newState) { }

    protected override Promise Init(AStateViewMediator? currentState)
    {
        linkElementView = AddLinkView(this, linkElementSettingsAsset, out var ready);
        return ready;
    }

    protected override Promise Deinit() => DeinitLinkView(linkElementView);

    protected override void Activate() => linkElementView.OrNull()?.Show();

    protected override void Deactivate() => linkElementView?.Hide();

    /// <summary>The steps that every kind opening an address shares: a view of its own, initialised with a new promise.</summary>
    internal static LinkElementView AddLinkView(AbstractElement element, LinkElementSettingsAsset settings, out Promise ready)
    {
        var view = element.AddView<LinkElementView>();
        view.settingsAsset = settings;
        ready = new Promise();
        view.Init(ready);
        return view;
    }

    internal static Promise DeinitLinkView(LinkElementView? view)
    {
        view?.DeInit();
        var done = new Promise();
        done.Resolve();
        return done;
    }
}

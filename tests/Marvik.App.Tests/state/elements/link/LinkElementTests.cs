/*
 * Runs link elements through the real link bindings and checks when an address is opened, when the
 * app goes back to the earlier situation, and what is left behind. Open adds the element with a
 * trigger, and the tests then dispatch the signals that the system, the dialog or the web view
 * would send. The constructor's listeners count go-back requests and error dialogs. Names lists
 * the elements present, so waiting for it to empty means waiting for the link to be removed.
 */
using Zelvo.AppHandler;
using Zelvo.Blending;
using Zelvo.CommonUtilityModule;
using Zelvo.Ioc;
using Zelvo.LinkModule;
using Zelvo.Voz;

namespace Marvik.App.Tests.State.Elements;

/// <summary>The link element over the real link service, added by triggers as the product adds it.</summary>
public sealed class LinkElementTests : IDisposable
{
    readonly ElementWorld world = new(context =>
    {
        ApplicationHandlerBindings.MapCoreBindings(context);
        LinkBindings.MapCoreBindings(context);
    });

    int goBacks;
    int errorDialogs;

    public LinkElementTests()
    {
        Get<GoToSituationBeforeLastButtonOrTriggerSignal>().AddListener(_ => goBacks++);
        Get<ShowInternetErrorDialogSignal>().AddListener(() => errorDialogs++);
    }

    public void Dispose() => world.Dispose();

    T Get<T>() => world.Voz.Get<T>();

    static LinkElementSettingsAsset External() => new() { Name = "site", url = "https://example.com/stoves" };

    static LinkElementSettingsAsset InApp() => new() { Name = "page", url = "web/index.html", isLocalHTML = true, openExtern = false, useAndroidWebview = false };

    /// <summary>
    /// Steps the world until the trigger's promise is settled, so the result is resolved or failed
    /// but not pending. A caller that cares which has to check State.
    /// </summary>
    Promise Open(LinkElementSettingsAsset asset, bool useBlending = false)
    {
        var done = world.Voz.Trigger(TriggerSettings.CreateAddSingleElementTriggerSettings(asset, useBlending, false));
        world.StepUntil(() => done.State != PromiseState.Pending);
        return done;
    }

    [Fact]
    public void An_external_link_opens_only_when_activated_and_coming_back_returns_to_the_situation_before()
    {
        var asset = External();
        // Initialising alone must not open the address. This first element is taken down again
        // before the same asset is added through a trigger.
        var element = world.Make<LinkElement>(asset);
        world.Init(element);
        Assert.Empty(world.Voz.Test.Urls.Opened);
        element.DeinitElement();

        Open(asset);
        Assert.Equal(["https://example.com/stoves"], world.Voz.Test.Urls.Opened);
        Assert.Equal(["site"], world.Voz.Names);

        // Coming back to the app is what ends an external link: the element removes itself and
        // asks once for the situation before.
        Get<OnReturningToAppSignal>().Dispatch();
        world.StepUntil(() => !world.Voz.Names.Any());
        Assert.Equal(1, goBacks);
        world.Voz.AssertSettled();
    }

    [Fact]
    public void An_address_the_system_refuses_ends_the_link_without_waiting_for_a_return()
    {
        var asset = External();
        asset.url = "javascript:alert(1)";

        Open(asset);

        // No return signal is dispatched here. With a refused address the app is not left, so an
        // element that waited for a return would stay for good.
        world.StepUntil(() => !world.Voz.Names.Any());
        Assert.Empty(world.Voz.Test.Urls.Opened);
        Assert.Equal(1, goBacks);
    }

    [Fact]
    public void A_denied_external_link_keeps_the_curtain_up_behind_the_dialog_until_it_is_closed()
    {
        Open(External());

        Get<OpenLinkRequestDeniedSignal>().Dispatch();
        world.Voz.Step(2);
        Assert.Equal(1, errorDialogs);
        Assert.Equal(BlendingStatus.SHOWN, world.Voz.Curtain.status);

        // Returning to the app while the dialog is open must not end the link. Going back happens
        // only after the dialog's closed signal, so the count goes from 0 to 1 there.
        Get<OnReturningToAppSignal>().Dispatch();
        Assert.Equal(0, goBacks);
        Get<InternetErrorDialogClosedSignal>().Dispatch();
        world.StepUntil(() => !world.Voz.Names.Any());
        Assert.Equal(1, goBacks);
        world.Voz.AssertSettled();
    }

    [Fact]
    public void Closing_the_web_view_goes_back_once_and_destroys_the_page()
    {
        Assert.Equal(PromiseState.Resolved, Open(InApp()).State);
        // The model holds an entry while the in-app page is open, and the tests take its
        // disappearance as the sign that the page was destroyed.
        Assert.True(Get<OpenURLSchemeModel>().IsAnyURLSchemeAdded);

        Get<WebviewClosedSignal>().Dispatch();
        world.StepUntil(() => !world.Voz.Names.Any());
        world.Voz.AssertSettled();

        Assert.Equal(1, goBacks);
        Assert.False(Get<OpenURLSchemeModel>().IsAnyURLSchemeAdded);
    }

    [Fact]
    public void Removing_a_still_open_web_view_link_destroys_its_page_without_going_back()
    {
        var asset = InApp();
        Open(asset);

        var removed = world.Voz.Remove(asset);
        world.StepUntil(() => removed.State != PromiseState.Pending);
        // The closed signal arrives after the element has gone. It must find no listener that
        // still goes back, or the user would be moved on by a link that was already removed.
        Get<WebviewClosedSignal>().Dispatch();
        world.Voz.Step(2);

        Assert.Equal(0, goBacks);
        Assert.False(Get<OpenURLSchemeModel>().IsAnyURLSchemeAdded);
    }

    [Fact]
    public void A_web_view_refused_because_another_link_is_open_fails_the_element_and_lifts_the_curtain()
    {
        // Occupies the model beforehand, so the element's own page is refused and its
        // initialisation fails.
        Get<OpenURLSchemeModel>().AddURL("https://example.com/other");

        Open(InApp(), useBlending: true);

        Assert.Empty(world.Voz.Names);
        Assert.Contains(world.Voz.Errors, line => line.Contains("OnInitElementFailed! ElementName: page") && line.Contains("another link is open"));
        world.Voz.AssertSettled();
        // A failed element must not react to a later closed signal, which belongs to the other
        // link.
        Get<WebviewClosedSignal>().Dispatch();
        Assert.Equal(0, goBacks);
    }
}

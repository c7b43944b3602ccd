using Marvik.Shell;
using Zelvo.Blending;
using Zelvo.InternationalisationModule.Runtime;
using Zelvo.Ioc;
using Zelvo.Room3D;
using Zelvo.RoutingModule.Api;
using Zelvo.Trellan;
using Zelvo.UIModule;
using Zelvo.Voz;

namespace Marvik.Scenes;

/// <summary>
/// The start screen's panels, dock, header, help and imprint, over plain stand-ins for the screens, driven by the app's
/// routing table and state machine: the dock shows, switches and locks as it does in the app.
/// </summary>
public static class StartScreenPanelsScene
{
    public const string Name = "StartScreenPanels";

    /// <summary>The screens that the stand-ins answer for, with the caption they show; an empty caption shows nothing.</summary>
    static readonly (string ViewId, string Caption, Color Background)[] screens =
    [
        ("ProductMenuView", "Product menu", Theme.Paper),
        ("GalleryMenuView", "Gallery", Theme.Paper),
        ("Room3DView", "3D room", Color.Hex(0xDCD3C6)),
        ("ARPlaneTrackingARFramework", "AR", Color.Hex(0x9AA3A8)),
        ("Contacts", "Contacts", Theme.Paper),
        ("ProductRoom3DLabelView", "", Color.Clear),
        ("Room3DConfigMenu", "", Color.Clear),
        ("ButtonTakeScreenshotView", "", Color.Clear),
    ];

    public static void Build(Scene scene)
    {
        scene.Add("Context").Add(new SampleContextView { bindingLists = [.. Bindings()], launch = Launch });

        var app = scene.Add("App");
        app.Add(new LanguageInitalisationView { supportedLanguageCodes = ["DE", "EN"] });
        app.Add<NotARStateView>();
        app.Add<Room3DStateView>();

        SampleInput.Events(scene);

        var canvas = scene.Overlay("Canvas");
        var (imprintButton, room) = StandIns(canvas);
        var header = Header.Build(canvas);
        Imprint.Build(canvas, header.Logos).SetButton(imprintButton);
        Dock.Build(canvas);
        header.Help.triggerSettings = Help.Build(canvas, header.Logos);
        room.SceneObject.Add(new SimpleRoutingAndVozStateOnButtonClickView
        {
            routingVozChangeState = new("Room3D", StateEnum.Room3DState, StateChangeOrder.VOZ_THEN_ROUTING, useBlending: true),
            _button = room,
        });
        BackButton(canvas);
        BlendingCurtain.Build(scene.Add("Blending", ui: true));
    }

    static IEnumerable<Action<Context>> Bindings()
    {
        yield return MainStandardBindings.MapCoreBindings;
        yield return RoutingModuleBindings.MapRoutingConfiguration<MarvikRoutingConfig>;
        yield return UIModuleBindings.MapCoreBindings;
        yield return PropertyViewBindings.MapCoreBindings;
        yield return Room3DPropertyBindings.MapCoreBindings;
        foreach (var (_, map) in VozStartScreenContext.Steps)
            yield return map;
    }

    /// <summary>Enters the plain state with the element context in place, then routes to the menu as the app's start does.</summary>
    static void Launch(Context context)
    {
        var binder = context.InjectionBinder;
        binder.GetInstance<InitElementContextSignal>().Dispatch();
        var entered = new Promise();
        entered.Then(() => binder.GetInstance<RoutingSignal>().Dispatch("ProductMenu"));
        binder.GetInstance<ChangeStateSignal>().Dispatch(StateEnum.NotARState, entered);
    }

    /// <summary>Returns the contacts stand-in's imprint button and the menu's button to the room, which a product card is in the app.</summary>
    static (Button Imprint, Button Room) StandIns(SceneObject canvas)
    {
        Button? imprint = null, room = null;
        foreach (var (id, caption, background) in screens)
        {
            var host = canvas.Node(id).Fill();
            var screen = host.Node("Screen").Fill();
            if (background.A > 0)
                screen.Panel("Background", background).Fill();

            if (caption.Length > 0)
                screen.Label("Caption", caption, Theme.Display(40), Theme.Muted, HorizontalAlignment.Center).SceneObject.Fill();

            if (id == "Contacts")
                imprint = Below(screen.TextButton("Imprint", "Imprint", Looks.Secondary, Icons.Info));

            if (id == "ProductMenuView")
                room = Below(screen.TextButton("Stove", "Open a stove", Looks.Primary, Icons.Room3D));

            host.Add(new SimpleRoutingView { id = id, sceneObjectToEnableOrDisable = screen });
        }

        return (imprint!, room!);
    }

    static Button Below(Button button)
    {
        button.Fit().SceneObject.At(new(0.5f, 0.5f), new(0, -72));
        return button;
    }

    /// <summary>The app's one default back button, hidden until something asks for it.</summary>
    static void BackButton(SceneObject canvas)
    {
        var host = canvas.Node("BackButton").AtTop(Theme.TouchTarget + 2 * Theme.Unit * 3).Row(0, TextAnchor.MiddleLeft, new Insets(24, 0, 0, 0));
        var button = host.IconButton("Back", Icons.Back, Looks.Secondary);
        host.Add(new GoToSituationBeforeLastTriggerView { button = button });
    }
}

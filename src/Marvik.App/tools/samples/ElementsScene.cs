/*
 * Sets up a room state, its context and a UI column, then fills the room with elements once the
 * stove has loaded. Build does the fixed part at once: context, curtain, web view, floor, camera,
 * header and card. The context's launch callback starts the Launch coroutine, which loads the
 * stove's bundle, has Elements make the settings assets, stores them on the room state and only
 * then switches to that state. Elements and Column place their buttons independently, so they must
 * agree on Slot and on the sizes in ElementTemplates.
 */
using Zelvo.AppHandler;
using Zelvo.Blending;
using Zelvo.ButtonElement;
using Zelvo.CommonUtilityModule;
using Zelvo.InternationalisationModule.Runtime;
using Zelvo.Ioc;
using Zelvo.LinkModule;
using Zelvo.NativePluginsModule;
using Zelvo.Room3D;
using Zelvo.RoutingModule.Api;
using Zelvo.RoutingModule.Impl;
using Zelvo.sdkManager;
using Zelvo.StorageModule.Impl;
using Zelvo.StoveConfig;
using Zelvo.UIModule;
using Zelvo.Voz;

namespace Marvik.Scenes;

/// <summary>
/// Every element kind at work in a 3D room of the state machine: a shipped stove as an animated model with its spin button,
/// a column of button elements that add a turntable, the brochure, the maker's page, a video link and a replay through a
/// trigger element, and the colour demo that paints the stove.
/// </summary>
public static class ElementsScene
{
    public const string Name = "Elements";

    /// <summary>
    /// Name of the template inside the bundle. Its lower-case form also names the bundle file and
    /// the picture folder, as in "tove.glb" and "turntable/tove/00.png", so all three change
    /// together.
    /// </summary>
    const string Stove = "Tove";
    /// <summary>
    /// Vertical distance from one button to the next, used both for the button elements' offsets
    /// and for the card behind them.
    /// </summary>
    const float Slot = 64;

    public static void Build(Scene scene)
    {
        SampleInput.Events(scene);

        var root = scene.Add("ElementsSample");
        var room = root.Child("Room3DState");
        // Made before the context view because the launch callback captures it and Launch later
        // writes the elements into it.
        var state = room.Add<Room3DStateView>();
        root.Add(new SampleContextView { bindingLists = Bindings(), launch = context => context.InjectionBinder.GetInstance<Zelvo.CommonUtilityModule.IRoutineRunner>().StartRoutine(Launch(context, state)) });
        root.Add<AppPauseResumeSleepView>();
        BlendingCurtain.Build(scene.Add("Blending", ui: true));
        WebViewFrame.Build(root);

        Room(scene);
        var canvas = scene.Overlay(Name);
        Header(canvas);
        var colour = Column(canvas);
        // Model3DConfigView gets its mediator from the last entry of Bindings; the button it
        // listens to is the one Column returns.
        root.Child("ColourDemo").Add(new Model3DConfigView { buttonToChangeColorRandomly = colour });
    }

    static Action<Context>[] Bindings() =>
    [
        CommonUtilityModuleBindings.MapCoreBindings,
        ApplicationHandlerBindings.MapCoreBindings,
        ApplicationHandlerBindings.MapBindings,
        RoutingModuleBindings.MapCoreBindings,
        InternationalisationModuleBindings.MapCoreBindings,
        StorageModuleBindings.MapCoreBindings,
        ZelvoNativePluginsBinding.MapCoreBindings,
        LinkBindings.MapCoreBindings,
        LinkBindings.MapBindings,
        UIModuleBindings.MapBindings,
        BlendingBindings.MapCoreBindings,
        VozBindings.MapCoreBindings,
        VozBindings.MapBindings,
        StateArBindings.MapCoreBindings,
        context => StateArBindings.MapBindings(context, usePlaneTracking: false, useImageTracking: false),
        GoToPreviousPropertyBindings.MapBindings,
        PropertyViewBindings.MapCoreBindings,
        Room3DPropertyBindings.MapCoreBindings,
        context =>
        {
            // What the listed modules are not relied on to bind is added by hand. Singletons let
            // sender and listener meet on the same signal object, and CrossContext shares them
            // beyond this context.
            var injection = context.InjectionBinder;
            injection.Bind<ShowGoToSituationBeforeLastTriggerSignal>().ToSingleton().CrossContext();
            injection.Bind<HideGoToSituationBeforeLastTriggerSignal>().ToSingleton().CrossContext();
            injection.Bind<CheckARSDKSupportSignal>().ToSingleton().CrossContext();
            injection.Bind<IModel3DElementsModel<IModel3DElementComponents>>().To<Model3DElementsModel<IModel3DElementComponents>>().ToSingleton().CrossContext();
            context.MediationBinder.Bind<Model3DConfigView>().To<Model3DConfigViewMediator>();
        },
    ];

    /// <summary>Loads the stove, makes the elements of it and the room's buttons, then enters the room.</summary>
    static IEnumerator<Wait> Launch(Context context, Room3DStateView state)
    {
        context.InjectionBinder.GetInstance<I18N_Model>().ChangeLanguage("EN");
        ElementBundleComponents.Register();
        StoveBundleComponents.Register();
        // For "Tove" this ends in Android/stoves/tove.glb under the streaming assets folder.
        var file = Path.Combine(Application.Folders.StreamingAssets, "Android", "stoves", Stove.ToLowerInvariant() + ".glb");
        var loading = AssetBundle.LoadFromFileAsync(file);
        yield return loading;
        // A bundle that failed to load, a missing asset and an asset of another type all end up
        // here. The coroutine then stops, so no elements are set and the room is never entered.
        if (loading.Bundle?.LoadAsset(Stove) is not SceneObject stove)
        {
            Log.Error($"[{nameof(ElementsScene)}] '{file}' holds no template '{Stove}'.");
            yield break;
        }

        // Must be set before the state change below, since the state takes its elements from this
        // list. The frame's wait lets the element context's initialisation go ahead of the switch.
        state.enterExitElementSettingsAssets = Elements(stove);
        context.InjectionBinder.GetInstance<InitElementContextSignal>().Dispatch();
        yield return Wait.Frame;
        // The promise is not kept, so nothing here waits for the transition to finish.
        context.InjectionBinder.GetInstance<ChangeStateSignal>().Dispatch(StateEnum.Room3DState, new Promise());
    }

    static List<AbstractElementSettingsAsset> Elements(SceneObject stove)
    {
        // AnimatedModel instantiates the stove, so the parts switched off below belong to that
        // copy and the loaded asset keeps its own.
        var animated = new AnimatedModel3DElementSO { Name = "AnimatedStove", template = ElementTemplates.AnimatedModel("AnimatedStove", stove, stageRadius: 0.55f) };

        // The configurator's parts rest: no pipe, no floor plate; the stage stands in for the floor's shadow.
        foreach (var part in animated.template.Branch(includeInactive: true).Where(node => node.Name is "Pipe" or "FloorPlates" or "ShadowPlane" or "ShadowPlaneGrounded"))
            part.SetActive(false);

        // Uses 24 pictures, numbered 00 to 23. The opening animation goes from position 12 to 0 in
        // 1.2 seconds, which is half a turn if the pictures are evenly spaced.
        var turntable = new TurntableElementSettingsAsset
        {
            Name = "Turntable",
            template = ElementTemplates.Turntable($"{Stove} from every side"),
            imagePaths = [.. Enumerable.Range(0, 24).Select(frame => new AssetPathVO($"turntable/{Stove.ToLowerInvariant()}/{frame:00}.png"))],
            indexOfFirstImage = 0,
            useButtons = true,
            useSlider = true,
            useInAnimation = true,
            startPosition = 12,
            endPosition = 0,
            animationDuration = 1.2f,
        };
        var brochure = new OpenFileElementSO
        {
            Name = "Brochure",
            template = ElementTemplates.OpeningNote("The brochure opens in your PDF viewer"),
            requiredOpenFileElementSettings = new() { relativeFilePathWithExtension = "brochure/marvik_brochure.pdf" },
            optionalOpenFileElementSettings = new() { dialogTitleOnAndroid = "Marvik" },
        };
        var noteClose = new ButtonElementSettingsAsset { Name = "BrochureNoteClose", template = ElementTemplates.NoteClose() };
        // Assigned after construction because the asset has to name itself: one tap on the cross
        // removes both the note and the cross.
        noteClose.triggerSettings = new() { elementsToRemove = [brochure, noteClose] };
        var website = new LinkElementSettingsAsset
        {
            Name = "Website",
            url = "web/index.html",
            isLocalHTML = true,
            openExtern = false,
            useAndroidWebview = false,
            webviewBackgroundColor = Theme.Paper,
        };
        var video = Video;
        var replay = new TriggerElementSettingsAsset { Name = "Replay" };
        // Closes a loop with the "Show again" button below. That button removes the model and adds
        // this trigger; the trigger removes itself and adds the model back, so the next tap finds
        // the same starting point.
        replay.triggerSettings = new() { elementsToRemove = [replay], elementsToAdd = [animated] };

        (string Name, string Text, char Icon, TriggerSettings Trigger)[] buttons =
        [
            ("TurntableButton", "Turn it round", Icons.Turn, Adding(turntable, useBlending: true)),
            ("BrochureButton", "Brochure", Icons.Document, Again(brochure, noteClose)),
            ("WebsiteButton", "Our website", Icons.Globe, Adding(website)),
            ("VideoButton", "Fire film", Icons.Play, Adding(video)),
            ("ReplayButton", "Show again", Icons.Reset, new() { elementsToRemove = [animated], elementsToAdd = [replay] }),
        ];
        // Just the model and the five buttons are in the room from the start. The turntable,
        // brochure, website, video and replay assets are reached through the buttons' triggers.
        List<AbstractElementSettingsAsset> elements = [animated];
        for (var i = 0; i < buttons.Length; i++)
        {
            var (name, text, icon, trigger) = buttons[i];
            // Every template puts its button at the same place, and the offset moves it down: 0
            // for the first, -256 for the fifth. The link icon is a placeholder that buttonIcon
            // replaces.
            elements.Add(new ButtonElementSettingsAsset
            {
                Name = name,
                template = ElementTemplates.Button(name, text, Icons.Link),
                triggerSettings = trigger,
                usePositionOffset = true,
                positionOffset = new(0, -i * Slot, 0),
                buttonIcon = icon.ToString(),
            });
        }

        return elements;
    }

    /// <summary>Shown in the in-app web view; its address is made from the embed host setting, so it is known before it opens.</summary>
    static YoutubeLinkElementSettingsAsset Video { get; } = new() { Name = "Video", VideoID = "MarvikFire01", openExtern = false, useAndroidWebview = false };

    /// <summary>
    /// A call with one asset and no useBlending lands here; naming useBlending selects the overload
    /// below.
    /// </summary>
    static TriggerSettings Adding(params AbstractElementSettingsAsset[] elements) => new() { elementsToAdd = elements };

    /// <summary>Adds the elements anew on every tap, so that a document that no viewer took can be tried again.</summary>
    static TriggerSettings Again(params AbstractElementSettingsAsset[] elements) => new() { elementsToRemove = elements, elementsToAdd = elements };

    static TriggerSettings Adding(AbstractElementSettingsAsset element, bool useBlending) => new() { elementsToAdd = [element], useBlending = useBlending };

    /// <summary>A paper room with the stove left of the column; the camera looks a little down at it.</summary>
    static void Room(Scene scene)
    {
        var sun = scene.Add("Sun");
        sun.Transform.Rotation = Quaternion.Euler(50, -30, 0);
        sun.Add(new Light { Intensity = 1.2f, Shadows = LightShadows.Soft });

        const float Half = 6;
        var mesh = new Mesh();
        // A square of 12 by 12 at y = 0. Both triangles are wound so that their right-hand normal
        // points up, in line with the normals given.
        mesh.Set(new MeshData([new(-Half, 0, -Half), new(-Half, 0, Half), new(Half, 0, Half), new(Half, 0, -Half)], [0, 1, 2, 0, 2, 3])
        {
            Normals = [Vector3.Up, Vector3.Up, Vector3.Up, Vector3.Up],
        });
        scene.Add("Floor").Add(new MeshRenderer { Mesh = mesh, SharedMaterial = new Material(Shaders.Standard).Set(Shaders.Color, Color.Hex(0xE4DED6)).Set(Shaders.Roughness, 0.9f) });

        var camera = scene.Add("Camera");
        camera.Transform.Position = new(-0.62f, 1.0f, 2.9f);
        // The half turn makes the camera look towards -Z, so its right is -X. Standing at x =
        // -0.62, it therefore sees the origin left of the middle, which leaves the right side free
        // for the column.
        camera.Transform.Rotation = Quaternion.Euler(11, 180, 0);
        camera.Add(new Camera { IsMain = true, BackgroundColor = Theme.Paper, FieldOfView = 38 });
    }

    static void Header(SceneObject canvas)
    {
        // The padding of 32, the lines of 36 and 20 and the gap of 4 add up to 92, which fits the
        // height of 96.
        var header = canvas.Node("Header").AtTop(96).Column(4, TextAnchor.UpperLeft, new Insets(40, 40, 32, 0));
        header.Label("Title", "Elements", Theme.Display(28), Theme.Ink).SceneObject.Preferred(-1, 36);
        header.Label("Hint", "Each button on the right is an element that adds another. The stove spins with its own button.",
            Theme.Body(), Theme.Muted).SceneObject.Preferred(-1, 20);
    }

    /// <summary>The card behind the button elements, with the colour demo in its last slot.</summary>
    static Button Column(SceneObject canvas)
    {
        // Five button elements and the paint button. A further entry in the buttons array of
        // Elements needs a higher count here, or it would lie over the paint button.
        const int Slots = 6;
        var width = ElementTemplates.ButtonWidth + 32;
        // The card begins 72 below the screen's top and the first button at 116, so 44 lie above
        // the slots: 44 + 6 * 64 + 48 = 476.
        var height = ElementTemplates.ButtonTop - 72 + Slots * Slot + 48;
        var card = canvas.Card("Column").At(new(1, 1), new(-16, -72)).Size(width, height);
        card.Label("Heading", "TRY EACH ELEMENT", Theme.Caption(), Theme.Muted).SceneObject.AtTop(16, new Insets(16, 16, 20, 0));
        var colour = card.TextButton("Paint", "Paint the stove", Looks.Primary, Icons.Finish);
        // Measured from the card's top: 44 + 5 * 64 = 364, or 436 from the screen's top, one slot
        // below the fifth button at 116 + 256 = 372.
        colour.SceneObject.At(new(0.5f, 1), new(0, -(ElementTemplates.ButtonTop - 72) - (Slots - 1) * Slot)).Size(ElementTemplates.ButtonWidth, Theme.TouchTarget);

        // The video link's address, as the element will build it: no network is needed to see where it leads.
        var address = YoutubeLinkElement.GenerateURL(Video);
        // Cuts the first eight characters, so the address has to begin with the https scheme to
        // read properly. The zero-width spaces before "?" and "&" allow the long address to wrap
        // there without showing a gap.
        var caption = card.Label("VideoAddress", "The film opens " + address["https://".Length..].Replace("?", "\u200B?").Replace("&", "\u200B&"),
            Theme.Caption(10), Theme.Muted);
        caption.SceneObject.AtBottom(40, new Insets(16, 16, 0, 14));
        return colour;
    }
}

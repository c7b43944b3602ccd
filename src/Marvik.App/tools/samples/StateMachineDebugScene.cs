/*
 * Builds a scene with two context views: a SampleContextView on StartScreen for the shared
 * modules, and a VozStartScreenContextView on its child Screen, added once the state views, the
 * panel and the curtain are in place. Build leads, Canvas prepares the surface, and Panel lays out
 * the toggle, the state grid and the element list. StateButton and Entry make the templates that
 * Panel hands to VozDebugPanelView. Two inactive holders keep templates out of sight, one for the
 * panel's parts and one for the elements.
 */
using Marvik.Shell;
using Zelvo.Blending;
using Zelvo.CommonUtilityModule;
using Zelvo.InternationalisationModule.Runtime;
using Zelvo.RoutingModule.Api;
using Zelvo.Voz;
using Zelvo.Voz.DebugPanel;

namespace Marvik.Scenes;

/// <summary>
/// The state-machine debug panel on a start-screen context of its own, with three states and four plain template elements
/// to add, activate, deactivate and remove.
/// </summary>
public static class StateMachineDebugScene
{
    public const string Name = "StateMachineDebug";

    const float PanelWidth = 600;
    const float EntryHeight = 80;

    /// <summary>
    /// Each name becomes one template object and one settings asset, so a new string here is enough
    /// to offer another element.
    /// </summary>
    static readonly string[] elementNames = ["Logs", "Ember glow", "Flue pipe", "Floor plate"];

    public static void Build(Scene scene)
    {
        var frame = ToolFrame.Build(scene, Name, "State machine", "Open the panel with the button at the top right.");
        var about = frame.Body.Card("About").Size(420, 136).At(new Vector2(0, 1));
        var column = about.Column(12, padding: new Insets(ToolFrame.Gap));
        column.Title("State machine");
        column.Note("Hint", "Change the state and add, activate and remove elements without the triggers of the product.", 72);

        var start = scene.Add("StartScreen");
        start.Add(new SampleContextView
        {
            bindingLists = [CommonUtilityModuleBindings.MapCoreBindings, InternationalisationModuleBindings.MapCoreBindings,
                RoutingModuleBindings.MapCoreBindings],
        });
        var screen = start.Child("Screen");
        screen.Add<SafeStateView>();
        screen.Add<NotARStateView>();
        // The flags keep the curtain and the default back button out of entering and leaving this
        // state.
        screen.Add(new Room3DStateView
        {
            showBlendingOnEnter = false,
            showBlendingOnExit = false,
            hideBlendingOnEnter = false,
            hideBlendingOnExit = false,
            showDefaultGoToSituationBeforeLastTriggerInState = false,
        });
        var elementTemplates = scene.Add("ElementTemplates");
        // Switched off before the next step adds the templates, so that they are never active in
        // the scene themselves.
        elementTemplates.SetActive(false);
        Panel(Canvas(screen.Child("DebugPanel", ui: true)), [.. elementNames.Select(name => Element(elementTemplates, name))]);
        BlendingCurtain.Build(screen.Child("Blending", ui: true));
        screen.Add<VozStartScreenContextView>();
    }

    /// <summary>Below the start screen's context view, so that the panel's views meet their mediators there.</summary>
    static SceneObject Canvas(SceneObject host)
    {
        host.Add(new Canvas { SortingOrder = 10 });
        // Scales by the screen's density rather than its resolution, so the panel keeps about the
        // same physical size on different devices.
        host.Add(new CanvasScaler { Mode = ScaleMode.ConstantPhysicalSize, ReferenceDpi = 132 });
        // Without a raycaster the buttons on this canvas would receive no touches.
        host.Add<GraphicRaycaster>();
        return host;
    }

    static void Panel(SceneObject canvas, List<AbstractElementSettingsAsset?> elements)
    {
        var toggle = canvas.Node("Toggle").Size(96, Theme.TouchTarget).At(Vector2.One, new Vector2(-ToolFrame.Margin, -24))
            .TextButton("Button", "voz", Looks.Primary);
        toggle.SceneObject.Fill();

        // The panel starts 80 below the top edge and the toggle 24, which leaves 56 for the
        // toggle's height before the two overlap.
        var panel = canvas.Panel("Panel", Theme.Graphite, Theme.CardRadius)
            .AtRight(PanelWidth, new Insets(0, ToolFrame.Margin, 80, 96));
        var group = panel.Add<CanvasGroup>();
        var column = panel.Column(16, padding: new Insets(ToolFrame.Gap));
        column.Label("States", "STATES", Theme.Caption(), Theme.Muted).SceneObject.Preferred(-1, 16);
        // Room for three rows of 40 with two gaps of 8, 136 in all. Two cells and their gap take 2
        // × 264 + 8 = 536 of the panel's 600, so there are at most two columns and six buttons;
        // more states need a taller grid.
        var states = column.Node("StateButtons").Preferred(-1, (3 * 40) + (2 * 8));
        states.Add(new GridLayoutGroup { CellSize = new(264, 40), Spacing = new(8, 8) });
        column.Label("Elements", "ELEMENTS", Theme.Caption(), Theme.Muted).SceneObject.Preferred(-1, 16);
        // Takes the height that the fixed rows above leave over, so a long list scrolls inside the
        // panel.
        var list = column.Node("List").Flexible(1, 1);
        var content = list.ScrollList("Scroll", Theme.Graphite, 8);

        var templates = canvas.Node("Templates");
        // The holder goes inactive before StateButton and Entry fill it in the initializer below.
        templates.SetActive(false);
        canvas.Add(new VozDebugPanelView
        {
            stateDebugButton = StateButton(templates),
            stateContentWrapper = states.Transform,
            elementDebugPanel = Entry(templates),
            elementContentWrapper = content.Transform,
            toggleDebugPanelButton = toggle,
            panelCanvasGroup = group,
            elementsToDebug = elements,
        });
    }

    static StateDebugButtonView StateButton(SceneObject templates)
    {
        var holder = templates.Node("StateButton");
        var button = holder.TextButton("Button", "", Looks.OnGraphite);
        button.SceneObject.Fill();
        // The mediator colours the label of the current state; the button's own tint would paint over it.
        button.SceneObject.Get<ContentTint>().Target = null;
        // The holder's parent is inactive, so the search must include inactive objects; otherwise
        // it would find no label and the assignment would fail on null.
        holder.FindInChildren<Label>(includeInactive: true)!.Color = Theme.OnGraphite;
        return holder.Add(new StateDebugButtonView { button = button, activeColor = Theme.Ember, inactiveColor = Theme.OnGraphite });
    }

    static ElementDebugPanelView Entry(SceneObject templates)
    {
        var entry = templates.Panel("Entry", new Color(1, 1, 1, 0.06f), Theme.ControlRadius).Preferred(-1, EntryHeight);
        var row = entry.Row(12, padding: new Insets(16, 16, 0, 0));
        // Buttons, gaps and padding take 2 × 152 + 2 × 12 + 2 × 16 = 360 of the row, and the texts
        // get the rest. The two statuses need 100 + 12 + 72 = 184, so an entry narrower than 544
        // would squeeze them.
        var texts = row.Node("Texts").Flexible().Column(4, TextAnchor.MiddleLeft);
        var name = texts.Label("Name", "", Theme.Emphasis(), Theme.OnGraphite);
        name.SceneObject.Preferred(-1, 20);
        var statuses = texts.Node("Statuses").Preferred(-1, 16).Row(12);
        var init = statuses.Label("Init", "", Theme.Caption(), Theme.Muted);
        init.SceneObject.Preferred(100, 16);
        var active = statuses.Label("Active", "", Theme.Caption(), Theme.Muted);
        active.SceneObject.Preferred(72, 16);
        var add = row.TextButton("Init", "AddElement", Looks.Secondary);
        add.SceneObject.Preferred(152, Theme.TouchTarget);
        var activate = row.TextButton("Activate", "Activate()", Looks.OnGraphite);
        activate.SceneObject.Preferred(152, Theme.TouchTarget);
        return entry.Add(new ElementDebugPanelView
        {
            InitButton = add,
            ActivateButton = activate,
            initStatusField = init,
            activatedStatusField = active,
            elementName = name,
            activeColor = Theme.Ember,
            inactiveColor = Theme.Muted,
        });
    }

    /// <summary>
    /// Adds an empty child to the inactive holder and wraps it in a new asset; the name serves both
    /// the object and the asset.
    /// </summary>
    static AbstractElementSettingsAsset? Element(SceneObject templates, string name) =>
        new TemplateElementSettingsAsset { Name = name, template = templates.Child(name) };
}

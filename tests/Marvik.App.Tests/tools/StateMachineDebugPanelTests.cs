/*
 * Checks the debug panel of the state machine scene, which lists the app's states as buttons and
 * its elements as entries. State buttons are compared with the state model, and entries are
 * followed while elements are added, activated and removed through buttons or through signals. The
 * last tests cover how the list is rebuilt when its source list grows or an image database is
 * saved. Changes reach the panel over several frames, so most checks come after steps or a wait.
 */
using Marvik.Scenes;
using Zelvo.Ioc;
using Zelvo.Voz;
using Zelvo.Voz.DebugPanel;

namespace Marvik.App.Tests.Tools;

public sealed class StateMachineDebugPanelTests : IDisposable
{
    readonly TestWorld app = new(new SceneCatalog().AddSampleScenes(), ScreenMetrics.Tablet());

    public StateMachineDebugPanelTests() => app.Load(StateMachineDebugScene.Name).Step(3);

    public void Dispose() => app.Dispose();

    VozDebugPanelView Panel => app.Find("DebugPanel").Get<VozDebugPanelView>();

    /// <summary>
    /// Comes from the start screen and not from the panel, so the tests reach the app's models and
    /// signals through its own binder.
    /// </summary>
    Context Context => app.Find("StartScreen/Screen").Get<Marvik.Shell.VozStartScreenContextView>().Context!;

    T Get<T>() => Context.InjectionBinder.GetInstance<T>();

    /// <summary>
    /// Searched anew on each use, since a rebuild may replace the entries. The tests rely on the
    /// order in which they are found.
    /// </summary>
    List<ElementDebugPanelView> Entries => Panel.elementContentWrapper!.SceneObject.FindAllInChildren<ElementDebugPanelView>();

    /// <summary>
    /// Single fails for a missing name and also for a doubled one, so it guards against duplicate
    /// entries as well.
    /// </summary>
    ElementDebugPanelView Entry(string name) => Entries.Single(entry => entry.settingsAsset!.Name == name);

    /// <summary>
    /// Goes by the button's place on the screen, because entries made at run time have no fixed
    /// path to tap. The button must therefore be visible and uncovered.
    /// </summary>
    TestWorld Tap(Button? button) => app.TapScreen(app.ScreenPointOf(button!.SceneObject)).Step(2);

    static string Text(Button? button) => button!.SceneObject.FindInChildren<Label>()!.Text;

    [Fact]
    public void The_panel_starts_hidden_and_its_state_buttons_change_the_state_and_mark_it()
    {
        var group = Panel.panelCanvasGroup!;
        // Hidden means transparent and letting touches through; the panel object stays active, and
        // the toggle names what the next tap does.
        Assert.Equal((0f, false, "voz"), (group.Alpha, group.BlocksRaycasts, Text(Panel.toggleDebugPanelButton)));
        app.Tap("DebugPanel/Toggle/Button").Step();
        Assert.Equal((1f, true, "hide"), (group.Alpha, group.BlocksRaycasts, Text(Panel.toggleDebugPanelButton)));

        var buttons = Panel.stateContentWrapper!.SceneObject.FindAllInChildren<StateDebugButtonView>();
        Assert.Equal(["NotARState", "SafeState", "ARState", "InitARState", "ARPlaneTrackingState", "Room3DState"],
            buttons.Select(button => Text(button.button)));

        Tap(buttons[^1].button);
        // The state changes some frames after the tap; one more step lets the panel mark the new
        // state.
        app.WaitUntil(() => Get<IAppStateModel>().GetCurrentState()?.stateEnum == StateEnum.Room3DState).Step();
        // Collects every bold label, so a mark left behind on an earlier state would show up as a
        // second item.
        var marked = buttons.Where(button => button.button!.SceneObject.FindInChildren<Label>()!.Style.Weight == FontWeight.Bold);
        Assert.Equal([StateEnum.Room3DState], marked.Select(button => button.stateEnum));
        Assert.Equal(Theme.Ember, buttons[^1].button!.SceneObject.FindInChildren<Label>()!.Color);
    }

    [Fact]
    public void An_entry_adds_activates_deactivates_and_removes_its_element()
    {
        app.Tap("DebugPanel/Toggle/Button").Step();
        var logs = Entry("Logs");
        Assert.Equal(("not initialized", "AddElement", false), (logs.initStatusField!.Text, Text(logs.InitButton), logs.ActivateButton!.Interactable));

        Tap(logs.InitButton);
        // Adding an element takes an unknown number of frames, so the status text is awaited and
        // not read straight after the tap.
        app.WaitUntil(() => logs.initStatusField!.Text == "INITIALIZED");
        Assert.Equal(("RemElement", true), (Text(logs.InitButton), logs.ActivateButton.Interactable));
        // Remembered instead of spelled out: the test asks that one tap changes the text and a
        // second restores it, whichever state comes first.
        var active = logs.activatedStatusField!.Text;

        Tap(logs.ActivateButton);
        Assert.NotEqual(active, logs.activatedStatusField.Text);
        Tap(logs.ActivateButton);
        Assert.Equal(active, logs.activatedStatusField.Text);

        Tap(logs.InitButton);
        app.WaitUntil(() => logs.initStatusField.Text == "not initialized");
        // Removal also resets the activation text and locks the button, as before the element was
        // added.
        Assert.Equal(("AddElement", false, "inactive"), (Text(logs.InitButton), logs.ActivateButton.Interactable, logs.activatedStatusField.Text));
    }

    [Fact]
    public void Elements_added_elsewhere_get_an_entry_while_current_which_a_rebuild_of_the_list_keeps()
    {
        // This element is missing from the panel's own list, so its entry can only come from the
        // element being added through the signal.
        var stranger = new TemplateElementSettingsAsset { Name = "Stranger", template = new SceneObject("StrangerTemplate") };
        Get<AddSingleElementSignal>().Dispatch(stranger, new Promise());
        // The scene lists four elements, so the stranger's entry is the fifth and last.
        app.WaitUntil(() => Entries.Count == 5);
        Assert.Equal("Stranger", Entries[^1].settingsAsset!.Name);

        // A longer list rebuilds the entries: the listed duplicate gets none, and the stranger's stays.
        Panel.elementsToDebug.Add(Panel.elementsToDebug[0]);
        app.Step(2);
        Assert.Equal(["Logs", "Ember glow", "Flue pipe", "Floor plate", "Stranger"], Entries.Select(entry => entry.settingsAsset!.Name));

        Get<RemoveSingleElementSignal>().Dispatch(stranger, new Promise());
        // The count falls back to four when the stranger is removed, although the source list
        // still holds its duplicate.
        app.WaitUntil(() => Entries.Count == 4);
        Assert.DoesNotContain(Entries, entry => entry.settingsAsset == stranger);
    }

    [Fact]
    public void The_image_databases_elements_get_read_only_entries_on_top_which_a_new_database_replaces_duplicates_and_all()
    {
        var template = new SceneObject("MarkerEntry", ui: true);
        template.SetActive(false);
        // Set before the database is saved, because the marker entries are built from it in the
        // frames that follow.
        Panel.markerElementDebugPanel = template.Add(new MarkerElementDebugPanelView { markerName = template.Child("Marker", ui: true).Add<Label>() });
        var logs = Panel.elementsToDebug[0]!;
        var flue = Panel.elementsToDebug[2]!;
        var database = Get<TrackableElementsDatabaseModel>();
        // Logs appears under both markers and Flue pipe under the second, where it is not
        // initialised on being found. That makes three marker entries from two elements.
        database.SaveTrackableElementsSO(new TrackableElementsDatabaseSO
        {
            Name = "First",
            TrackableElementsDatabase =
            [
                new() { trackableID = "Forest", trackableElements = [new() { abstractElementSO = logs }] },
                new() { trackableID = "Harbour", trackableElements = [new() { abstractElementSO = logs }, new() { abstractElementSO = flue, initOnFound = false }] },
            ],
        });
        app.Step(2);

        var markers = Panel.elementContentWrapper!.SceneObject.FindAllInChildren<MarkerElementDebugPanelView>();
        // The marker listed last comes first: the two entries of Harbour, then the one of Forest.
        Assert.Equal(["Harbour", "Harbour", "Forest"], markers.Select(entry => entry.markerName!.Text));
        // Logs loses its ordinary entry to the marker entries, while Flue pipe keeps its own.
        Assert.Equal(["Ember glow", "Flue pipe", "Floor plate"], Entries.Select(entry => entry.settingsAsset!.Name));
        Assert.Contains(app.Log.Lines, line => line.Level == LogLevel.Error && line.Message.Contains("'Logs' is listed more than once"));

        // A database without any markers clears all marker entries.
        database.SaveTrackableElementsSO(new TrackableElementsDatabaseSO { Name = "Second" });
        app.Step(2);
        Assert.Empty(Panel.elementContentWrapper.SceneObject.FindAllInChildren<MarkerElementDebugPanelView>());
        // Logs gets its ordinary entry back, but at the end of the list and not in its former
        // first place.
        Assert.Equal(["Ember glow", "Flue pipe", "Floor plate", "Logs"], Entries.Select(entry => entry.settingsAsset!.Name));
    }
}

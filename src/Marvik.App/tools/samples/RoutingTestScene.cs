using Zelvo.Ioc;
using Zelvo.RoutingTransitionTest;
using Zelvo.TransitionModule.Impl;
using Zelvo.Trellan;

namespace Marvik.Scenes;

/// <summary>
/// The routing and transition test context on its own small table: buttons route to the three states, each state's views
/// fade in on the stage, the back button belongs to two states, and the third state's view comes with a scene of its own.
/// </summary>
public static class RoutingTestScene
{
    public const string Name = "RoutingTest";

    /// <summary>The stage's room to the right of the route buttons, inside the frame's body.</summary>
    const float ControlsWidth = 360;

    public static readonly Insets StageInsets =
        new(ToolFrame.Margin + ControlsWidth + ToolFrame.Gap, ToolFrame.Margin, 104, 80);

    public static void Build(Scene scene)
    {
        var frame = ToolFrame.Build(scene, Name, "Routing and transitions", "Choose a state.");
        frame.Root.Add(new RoutingReporter { status = frame.Status });

        var controls = frame.Body.Card("Routes").AtLeft(ControlsWidth);
        var column = controls.Column(16, padding: new Insets(ToolFrame.Gap));
        column.Title("Routes");
        column.Note("Hint", "B and C share the back button. C loads its view's scene, and leaving C unloads it.", 48);
        foreach (var state in new[] { "StateA", "StateB", "StateC" })
        {
            var button = column.Buttons(state).TextButton("Go", $"Go to {state[^1]}", Looks.Secondary);
            button.SceneObject.Add(new SimpleRoutingOnButtonClick { button = button, destinationStateId = state });
        }

        var back = column.Buttons("Back");
        var backButton = back.TextButton("Previous", "Back", Looks.Primary, Icons.Back);
        backButton.SceneObject.Add(new SimplePreviousStateRoutingOnButtonClick { button = backButton });
        Participant(back, "PreviousStateButtonView", backButton.SceneObject, frame.Status);

        var stage = frame.Root.Node("Stage").Fill(StageInsets);
        Show(stage, "SimpleRoutingView", "A", "A plain view of state A.", frame.Status);
        Show(stage, "SimpleRoutingViewB", "B", "State B's own view, next to the shared back button.", frame.Status);

        frame.Root.Add<RoutingTransitionTestContextView>();
    }

    /// <summary>The scene that routing loads for state C, holding the view that unloads it again.</summary>
    public static void BuildLoadUnloadScene(Scene scene)
    {
        var root = scene.Overlay(TestRoutingCfg.LoadUnloadSceneName, sortingOrder: 1);
        var alone = root.Panel("Alone", Theme.Paper).Fill();
        var note = alone.Column(16, TextAnchor.MiddleCenter, new Insets(ToolFrame.Margin));
        note.Label("Letter", "C", Theme.Display(96), Theme.Ember, HorizontalAlignment.Center).SceneObject.Preferred(-1, 120);
        note.Label("Text", $"This view's scene comes with state C of \"{Name}\", which loads and unloads it; start that scene to see it come and go.",
            Theme.Body(17), Theme.Muted, HorizontalAlignment.Center).SceneObject.Preferred(-1, 48);
        alone.SetActive(false);
        root.Add(new ShownWhenStartedAlone { shown = alone });

        var stage = root.Node("Stage").Fill(StageInsets);
        var (panel, group) = Sheet(stage, "C", "This view came with its own scene, loaded additively.");
        panel.Add(new SimpleRoutingLoadUnloadScene
        {
            id = "SimpleRoutingLoadUnloadSceneView",
            sceneId = TestRoutingCfg.LoadUnloadSceneName,
            canvasGroup = group,
            fadeOut = true,
        });
    }

    static void Show(SceneObject stage, string id, string letter, string text, Label status)
    {
        var (panel, group) = Sheet(stage, letter, text);
        panel.Add(new SimpleRoutingView { id = id, canvasGroupToEnableOrDisable = group, FadeIn = true, FadeOut = true, fadeDuration = 0.4f });
        Participant(panel, id, null, status);
    }

    /// <summary>A card that fills the stage, starting hidden.</summary>
    static (SceneObject Panel, CanvasGroup Group) Sheet(SceneObject stage, string letter, string text)
    {
        var card = stage.Card(letter).Fill();
        var group = card.Add(new CanvasGroup { Alpha = 0, Interactable = false, BlocksRaycasts = false });
        var column = card.Column(16, TextAnchor.MiddleCenter, new Insets(ToolFrame.Gap));
        column.Label("Letter", letter, Theme.Display(96), Theme.Ember, HorizontalAlignment.Center).SceneObject.Preferred(-1, 120);
        column.Label("Text", text, Theme.Body(17), Theme.Muted, HorizontalAlignment.Center).SceneObject.Preferred(-1, 48);
        return (card, group);
    }

    /// <summary>Routing shows and hides <paramref name="target"/>; the transition of the same id reports that it played.</summary>
    static void Participant(SceneObject holder, string id, SceneObject? target, Label status)
    {
        if (target is not null)
            holder.Add(new SimpleRoutingView { id = id, sceneObjectToEnableOrDisable = target });

        holder.Add(new TransitionView
        {
            _Id = id,
            ShowCallback = () => Played(status, $"Transition showed {id}"),
            HideCallback = () => Played(status, $"Transition hid {id}"),
        });
    }

    static Promise Played(Label status, string line)
    {
        Log.Info(line);
        var done = new Promise();
        done.Resolve();
        return done;
    }
}

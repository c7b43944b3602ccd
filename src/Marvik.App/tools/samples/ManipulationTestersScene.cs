/*
 * Builds a small test stand for turning and moving parts by touch. Box makes the floor and the
 * stove's parts, and the parts that can be manipulated get rotation or translation components.
 * Rotation and Translation each build a panel and return its tester; Selection comes last because
 * it ties both testers to the colliders under the stove. A tap reaches a part through the camera's
 * physics raycaster and the part's box collider.
 */
using Zelvo.InputModule.Impl;
using Zelvo.ObjectManipulationModule.Impl;

namespace Marvik.Scenes;

/// <summary>
/// A stove of three collider boxes. Tap one to select it; the panels then adjust its rotation and translation components,
/// and dragging it turns or moves it.
/// </summary>
public static class ManipulationTestersScene
{
    public const string Name = "ManipulationTesters";

    const float PanelWidth = 360;

    public static void Build(Scene scene)
    {
        SampleInput.Events(scene);

        var camera = scene.Add("Camera");
        camera.Transform.Position = new(0.6f, 1.4f, -3.2f);
        camera.Transform.Rotation = Quaternion.Euler(15, 0, 0);
        camera.Add(new Camera { IsMain = true, BackgroundColor = Theme.Paper });
        // Lets pointer events hit colliders in the scene; without it only the overlay would answer
        // taps.
        camera.Add<PhysicsRaycaster>();
        var sun = scene.Add("Sun");
        sun.Transform.Rotation = Quaternion.Euler(50, -30, 0);
        sun.Add(new Light { Intensity = 1.2f });

        // Centred at -0.05 with a height of 0.1, the floor has its top at y = 0, where the stove
        // stands. It has no collider and is no child of the stove, so it stays out of the
        // selection.
        Box(scene.Add("Floor"), new(0, -0.05f, 0), new(6, 0.1f, 6), Theme.Rule, collider: false);
        var stove = scene.Add("Stove");
        var body = Box(stove.Child("Body"), new(0, 0.5f, 0), new(0.6f, 1, 0.5f), Theme.Graphite);
        // At 3 degrees per millimetre, a drag of 10 mm turns the body by 30 degrees. The door
        // below turns half as far for the same drag.
        body.Add(new RotationComponent { rotationAxis = Axis.y, AnglePerDraggedMM = 3 });
        body.Add(new TranslationComponent { freezeY = true });
        // The body's front is at z = -0.25 and the door spans -0.29 to -0.25, so it lies flush
        // against the side that faces the camera.
        var door = Box(stove.Child("Door"), new(0, 0.3f, -0.27f), new(0.4f, 0.4f, 0.04f), Theme.Ember);
        door.Add(new RotationComponent { rotationAxis = Axis.x, AnglePerDraggedMM = 1.5f });
        // Spans y = 1.0 to 1.6, directly on top of the body. It has a collider but neither
        // manipulation component, so it also shows the panels a part with nothing to adjust.
        Box(stove.Child("Pipe"), new(0, 1.3f, 0), new(0.16f, 0.6f, 0.16f), Theme.Muted);

        var ui = scene.Overlay(Name);
        var column = ui.Node("Panels").AtRight(PanelWidth, new Insets(0, ToolFrame.Margin, ToolFrame.Margin, ToolFrame.Margin))
            .Column(ToolFrame.Gap);
        var rotation = Rotation(column.Card("Rotation").Preferred(-1, 232));
        var translation = Translation(column.Card("Translation").Preferred(-1, 152));
        // Takes the stove as the root of the search, so a new part must be its child to be
        // selectable.
        Selection(column.Card("Colliders").Preferred(-1, 136), stove, rotation, translation);
    }

    static RotationTester Rotation(SceneObject card)
    {
        var column = card.Column(12, padding: new Insets(ToolFrame.Gap));
        column.Title("Rotation");
        // Created empty, like the speed text below; both are handed to the tester as its outputs.
        var target = column.Note("Target", "");
        var axes = column.Buttons("Axes");
        var speedLine = column.Node("SpeedLine").Preferred(-1, 24).Row(12);
        speedLine.Label("Caption", "Degrees per millimetre", Theme.Body(), Theme.Ink).SceneObject.Preferred(-1, 24).Flexible();
        var speed = speedLine.Label("Speed", "", Theme.Emphasis(), Theme.Muted, HorizontalAlignment.Right);
        speed.SceneObject.Preferred(72, 24);
        var slider = column.Slider("Speed", 0, 1, 0);
        // The tester sits on the card, while its buttons are created inside this initialiser,
        // which therefore also sets their order in the row: X, Y, Z.
        return card.Add(new RotationTester
        {
            textRotationTarget = target,
            buttonXAxis = axes.TextButton("X", "X axis", Looks.Secondary),
            buttonYAxis = axes.TextButton("Y", "Y axis", Looks.Secondary),
            buttonZAxis = axes.TextButton("Z", "Z axis", Looks.Secondary),
            rotationSpeedSlider = slider,
            speedText = speed,
        });
    }

    static TranslationTester Translation(SceneObject card)
    {
        var column = card.Column(12, padding: new Insets(ToolFrame.Gap));
        column.Title("Translation");
        var target = column.Note("Target", "");
        var freeze = column.Buttons("Freeze");
        // The flexible caption fills the row's free width and keeps the three buttons together on
        // the right.
        freeze.Label("Caption", "Freeze", Theme.Body(), Theme.Ink).SceneObject.Preferred(-1, 24).Flexible();
        return card.Add(new TranslationTester
        {
            textTranslationTarget = target,
            buttonFreezeX = freeze.TextButton("X", "X", Looks.Secondary),
            buttonFreezeY = freeze.TextButton("Y", "Y", Looks.Secondary),
            buttonFreezeZ = freeze.TextButton("Z", "Z", Looks.Secondary),
        });
    }

    static void Selection(SceneObject card, SceneObject stove, RotationTester rotation, TranslationTester translation)
    {
        var column = card.Column(12, padding: new Insets(ToolFrame.Gap));
        var selected = column.Label("Selected", "Tap a part of the stove.", Theme.Heading(), Theme.Ink);
        selected.SceneObject.Preferred(-1, 28);
        // The caption is left blank here; the button goes to the selection tester together with
        // the flag for the shells' renderers.
        var toggle = column.Buttons("Buttons").TextButton("Colliders", "", Looks.Secondary);
        card.Add(new ColliderSelectionDemoTester
        {
            rotationTester = rotation,
            translationTester = translation,
            startTargetWithColliders = stove.Transform,
            showHideColliderButton = toggle,
            enableColliderMeshRenderer = true,
            textSelectedCollider = selected,
        });
    }

    /// <summary>
    /// A box of the stove. A part that takes taps carries its collider with a pale ember shell round it, the collider's own
    /// mesh, which the selection shows and hides; the part's look is a child, so that it stays when the shell goes.
    /// </summary>
    static SceneObject Box(SceneObject box, Vector3 centre, Vector3 size, Color color, bool collider = true)
    {
        // Makes the shell 4 % larger than the part, enough to keep its faces from coinciding with
        // those of the look inside. The body, 1 high, gets a shell of 1.04 that stands out by 0.02
        // at the top and bottom.
        const float Shell = 1.04f;
        (box.Transform.Position, box.Transform.LocalScale) = (centre, collider ? size * Shell : size);
        // Without a collider the box is its own look. With one, the child's scale of 1 / 1.04
        // cancels the parent's enlargement, so the visible part keeps the size passed in: 1.04 /
        // 1.04 = 1 for the body's height.
        var look = collider ? box.Child("Look") : box;
        if (collider)
            look.Transform.LocalScale = new Vector3(1 / Shell);

        look.Add(new MeshRenderer { Mesh = CamerasScene.UnitCube.Value, SharedMaterial = new Material(Shaders.Standard).Set(Shaders.Color, color) });
        if (!collider)
            return box;

        // The collider shares the enlarged object with the shell, so the area that takes taps is
        // slightly larger than the visible part.
        box.Add<BoxCollider>();
        var shell = new Material(Shaders.Unlit).Set(Shaders.Color, Theme.Ember.WithAlpha(0.28f)).Set(Shaders.Transparent, 1f);
        // This renderer must stay on the collider's object and not on the look; hiding it then
        // leaves the part visible and tappable.
        box.Add(new MeshRenderer { Mesh = CamerasScene.UnitCube.Value, SharedMaterial = shell });
        return box;
    }
}

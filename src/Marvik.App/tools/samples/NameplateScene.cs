using Zelvo.UIModule;

namespace Marvik.Scenes;

/// <summary>The 3D room with a nameplate standing beside the stove, which takes the stove's name once it has come.</summary>
public static class NameplateScene
{
    public const string Name = "Nameplate";

    /// <summary>Canvas units per metre: the plate is about 0.51 by 0.17 metres.</summary>
    const float UnitsPerMetre = 700;

    public static void Build(Scene scene)
    {
        var plate = scene.Add("Nameplate");
        // The room's camera looks down the z axis from its positive side: the plate turns to face it, a little inwards.
        plate.Transform.Position = new(-0.75f, 0.8f, 0.05f);
        plate.Transform.Rotation = Quaternion.Euler(0, 200, 0);
        var canvas = plate.Child("Canvas", ui: true);
        canvas.Add(new Canvas { RenderMode = RenderMode.WorldSpace });
        canvas.Transform.LocalScale = new Vector3(1 / UnitsPerMetre);
        canvas.RectTransform.SizeDelta = new(360, 120);
        var card = canvas.Panel("Plate", Theme.Card, 16).Fill();
        var column = card.Column(4, TextAnchor.MiddleLeft, new Insets(28, 28, 0, 0));
        column.Label("Caption", "MODELL", Theme.Caption(18), Theme.Muted).SceneObject.Preferred(-1, 24);
        var name = column.Label("Name", "…", Theme.Display(52), Theme.Ink);
        name.SceneObject.Preferred(-1, 64);

        RoomScene.BuildStage(scene, plate.Add(new ObjectText { textMesh = name }));
    }
}

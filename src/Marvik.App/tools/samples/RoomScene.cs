using Zelvo.Room3D;
using Zelvo.UIModule;
using Zelvo.UpdateContentModule.Api;

namespace Marvik.Scenes;

/// <summary>The 3D room as the product shows it, with the shipped stove, its camera and its caption, without the flow round it.</summary>
public static class RoomScene
{
    public const string Name = "Room";

    public static void Build(Scene scene)
    {
        BuildStage(scene, nameplate: null);
        var canvas = StartScreenPanels.Build(scene.Add("StartScreen"));
        var labels = StartScreenPanels.Slot(canvas, "ProductLabels").Get<ProductRoom3DLabelView>();
        foreach (var label in labels.NameLabels)
            label.Text = "Tove";

        foreach (var label in labels.DescriptionLabels)
            label.Text = "A small cast-iron stove on four legs. Its large window shows the whole fire.";
    }

    /// <summary>The room, its camera and the stove, without the screen's panels.</summary>
    /// <param name="nameplate">Shows the stove's name once it has come.</param>
    public static void BuildStage(Scene scene, ObjectText? nameplate)
    {
        SampleInput.Events(scene);

        var setting = scene.Add("Setting");
        Room3DScene.BuildSetting(setting);
        setting.Add<RoomSettingView>();
        scene.Add("Stage").Add(new RoomSampleStage { nameplate = nameplate });
    }

    /// <summary>Brings the camera for a small stove, and the stove itself from its bundle, once the scene runs.</summary>
    sealed class RoomSampleStage : Component
    {
        public ObjectText? nameplate;

        protected override void OnStart()
        {
            OrbitCameras.For(OrbitCameraSize.small).template!.Instantiate();
            StartRoutine(Stove());
        }

        IEnumerator<Wait> Stove()
        {
            var load = AssetBundle.LoadFromFileAsync(Path.Combine(Application.Folders.StreamingAssets, "Android", "stoves", "tove.glb"));
            yield return load;
            if (load.Bundle?.LoadAsset("Tove") is not { } template)
                yield break;

            var stove = template.Instantiate();
            nameplate?.UpdateTextMesh(template.Name);
            foreach (var plate in new[] { "Plates/Plate_Steel", "Plates/Plate_Stone", "Pipe" })
                stove.FindChild(plate)?.SetActive(false);
        }
    }
}

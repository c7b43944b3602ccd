namespace Zelvo.ModelChanger;

public sealed partial class Model3DChangerSingleton
{
    /// <summary>One model of the list: a template to copy or a scene to load, with the camera and quality it wants.</summary>
    public sealed class Model3DChangeSettings
    {
        public string displayName = "";

        /// <summary>A scene loaded next to the others; its first root without a light is the model.</summary>
        public string sceneId = "";

        public SceneObject? templateToLoad;

        /// <summary>One of the engine's quality level names, or empty to keep the current level.</summary>
        public string qualityLevelName = "";

        /// <summary>Keeps the active scene, and so its lighting, when the entry's scene has loaded.</summary>
        public bool lightingFromDefaultScene;

        /// <summary>A camera set-up that stands in for the default camera while this model is shown.</summary>
        public SceneObject? cameraSettingsToUse;
    }
}

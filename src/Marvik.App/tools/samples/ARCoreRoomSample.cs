using Zelvo.ARCore;

namespace Marvik.Scenes;

/// <summary>"ARCoreRoom": the Android session adapter in the simulated room; click the found floor to stand the stove there.</summary>
public static class ARCoreRoomSample
{
    public const string Name = "ARCoreRoom";

    public static void Build(Scene scene) => ARStoveSample.Build(scene, Name, "ARCore", ARCoreModuleBindings.MapBindings, ARCoreInit.Build);
}

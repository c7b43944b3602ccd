using Zelvo.ARKit;

namespace Marvik.Scenes;

/// <summary>"ARKitRoom": the iOS adapter in the simulated room; click the found floor to stand the stove there.</summary>
public static class ARKitRoomSample
{
    public const string Name = "ARKitRoom";

    public static void Build(Scene scene) => ARStoveSample.Build(scene, Name, "ARKit", ArKitModuleBindings.MapBindings, ARKitInit.Build);
}

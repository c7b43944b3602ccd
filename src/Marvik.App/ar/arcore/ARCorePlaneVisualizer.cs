namespace Zelvo.ARCore;

/// <summary>The earlier plane visual: the same polygon, without a change of material.</summary>
public sealed class ARCorePlaneVisualizer : ARCorePlaneVisualizerBase;

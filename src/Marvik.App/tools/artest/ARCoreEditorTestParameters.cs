namespace Zelvo.ARTest;

/// <summary>Marks a test scene as one that the editor may drive; it does nothing by itself.</summary>
public sealed class ARCoreEditorTestParameters : Component;

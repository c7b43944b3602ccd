namespace Marvik.Desktop.Tests;

/// <summary>
/// Tests that open windows of their own run apart from all others: the windowing library allows one window user at a
/// time, and the shared renderer's window draws meanwhile in the other collection.
/// </summary>
[CollectionDefinition(nameof(DesktopWindow), DisableParallelization = true)]
public sealed class WindowCollection;

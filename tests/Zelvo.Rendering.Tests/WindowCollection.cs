namespace Zelvo.Rendering.Tests;

/// <summary>
/// Tests that open windows of their own run apart from all others: the windowing library allows one window user at a
/// time, and the shared renderer's window draws meanwhile in the other collection.
/// </summary>
[CollectionDefinition(nameof(GlWindow), DisableParallelization = true)]
public sealed class WindowCollection;

namespace Marvik.App.Tests;

/// <summary>Window tests run one at a time, apart from all others, since they share the display and its pointer.</summary>
[CollectionDefinition(WindowDriver.Collection, DisableParallelization = true)]
public sealed class WindowCollection;

namespace Marvik.App.Tests.Content;

/// <summary>
/// Tests against real servers on loopback run on a stepped clock that waits for each answer only so long in real time:
/// they run one after another, apart from the rest of the suite, so that its load cannot make the clock outrun a server.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class ContentServerCollection
{
    public const string Name = "Content servers";
}

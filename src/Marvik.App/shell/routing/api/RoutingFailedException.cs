namespace Zelvo.RoutingModule.Api;

/// <summary>The reason of a routing promise whose route was refused or aborted.</summary>
public sealed class RoutingFailedException(string destinationId, string message) : Exception(message)
{
    public string DestinationId { get; } = destinationId;
}

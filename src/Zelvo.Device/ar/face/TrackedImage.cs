namespace Zelvo.AR;

/// <summary>A picture the session recognised from the reference library; its object lies on the picture, y out of it.</summary>
public sealed class TrackedImage : Trackable
{
    public string ImageName { get; internal set; } = "";

    /// <summary>Width and height in metres.</summary>
    public Vector2 Size { get; internal set; }

    /// <summary>How far the estimated pose is still off the picture, settling while it is tracked.</summary>
    internal Vector3 PositionError { get; set; }

    /// <inheritdoc cref="PositionError"/>
    internal float TurnError { get; set; }
}

/// <summary>The pictures that image tracking looks for, by name.</summary>
public sealed class ReferenceImageLibrary
{
    public List<string> ImageNames { get; init; } = [];
}

namespace Zelvo.AR;

/// <summary>A picture the session recognised from the reference library; its object lies on the picture, y out of it.</summary>
public sealed class TrackedImage : Trackable
{
    public string ImageName { get; internal set; } = "";

    /// <summary>Width and height in metres.</summary>
    public Vector2 Size { get; internal set; }
}

/// <summary>The pictures that image tracking looks for, by name.</summary>
public sealed class ReferenceImageLibrary
{
    public List<string> ImageNames { get; init; } = [];
}

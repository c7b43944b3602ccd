namespace Zelvo.Engine;

/// <summary>What the drawing of frames has yet to make ready for the objects on the stage.</summary>
public interface IFrameBacklog
{
    /// <summary>
    /// The last frame drawn left out objects whose pictures, meshes or programs were not ready yet. Only a frame drawn while
    /// <see cref="Screen.Covered"/> does so; whoever covers the screen keeps it covered until this is false.
    /// </summary>
    bool IsBehind { get; }
}

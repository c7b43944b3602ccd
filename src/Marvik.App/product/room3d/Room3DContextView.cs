using Zelvo.Ioc;

namespace Zelvo.Room3D;

/// <summary>The root of the room scene.</summary>
public sealed class Room3DContextView : ContextView
{
    protected override Context CreateContext() => new Room3DContext(this);
}

using Zelvo.Ioc;
using Zelvo.TransformAnchorProperty.Impl;

namespace Zelvo.Room3D;

/// <summary>The room scene's context: its routing view, and the anchor views that tell a stove where the floor is.</summary>
public sealed class Room3DContext(Room3DContextView view) : Context(view)
{
    protected override void MapBindings()
    {
        base.MapBindings();
        MediationBinder.Bind<Room3DView>().To<Room3DViewMediator>();
        TransformAnchorPropertyBindings.MapBindingsInElementContext(this);
    }
}

using Zelvo.Diagnostics;
using Zelvo.Ioc;

namespace Zelvo.Room3D;

/// <summary>The 3D room's share of the element property lists: its model of the room's elements, and no views.</summary>
public static class Room3DPropertyBindings
{
    public static void MapCoreBindings(Context context) => context.InjectionBinder.Bind<Room3DElementsModel>().ToSingleton().CrossContext();

    public static void MapBindingsInElementContext(Context context) =>
        DebugBindingOrderViaPreprocessor.LogStaticMapBindings("ElementContext - Room3DPropertyBindings");
}

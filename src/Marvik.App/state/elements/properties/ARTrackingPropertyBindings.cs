using Zelvo.Ioc;

namespace Zelvo.ARTrackingProperty.Api;

/// <summary>The plane-trackable elements' shared registry, the service that switches them together, and the signal that a placed one went.</summary>
public static class ARTrackingPropertyBindings
{
    public static void MapCoreBindings(Context context) =>
        MapCoreBindings(context.CommandBinder, context.MediationBinder, context.InjectionBinder);

    public static void MapCoreBindings(CommandBinder commandBinder, MediationBinder mediationBinder, InjectionBinder injectionBinder)
    {
        injectionBinder.Bind<OnPlacedPlaneTrackableRemovedSignal>().ToSingleton().CrossContext();
        injectionBinder.Bind<PlaneTrackingElementModel>().ToSingleton().CrossContext();
        injectionBinder.Bind<PlaneTrackingElementService>().ToSingleton().CrossContext();
    }
}

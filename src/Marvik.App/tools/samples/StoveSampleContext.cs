using Zelvo.CommonUtilityModule;
using Zelvo.Ioc;
using Zelvo.RoutingModule.Api;
using Zelvo.StoveConfig;
using Zelvo.Voz;

namespace Marvik.Scenes;

/// <summary>
/// The configurator's and the finishes' lists, panel and stove side in one context, and the signals their mediators hear.
/// Without a state machine the measurements button opens its picture in a plain sheet.
/// </summary>
public sealed class StoveSampleContext(StoveSampleContextView view) : Context(view)
{
    protected override void MapBindings()
    {
        CommonUtilityModuleBindings.MapCoreBindings(this);
        StoveConfigBindings.MapCoreBindings(this);
        StoveConfigBindings.MapUIBindings(this);
        StoveConfigBindings.MapElementBindings(this);
        MaterialPropertyViewBindings.MapCoreBindings(this);
        MaterialPropertyViewBindings.MapBindingsInElementContext(this);
        InjectionBinder.Bind<RoutingCompletedSignal>().ToSingleton();
        InjectionBinder.Bind<TriggerVozStatesElementsSignal>().ToSingleton();
    }

    protected override void Launch() =>
        InjectionBinder.GetInstance<TriggerVozStatesElementsSignal>().AddListener((settings, finished, _) =>
        {
            if (settings.elementsToAdd is [SlideShowElementSettingsAsset { preLoadedSprites: [var picture, ..] }, ..])
                MeasurementsSheet.Open(picture);

            finished.Resolve();
        });
}

using Zelvo.CommonUtilityModule;
using Zelvo.Ioc;

namespace Zelvo.Download;

/// <summary>Only the download module, the common utilities and the sample's view.</summary>
public sealed class DownloadSampleContext(DownloadSampleContextView view) : Context(view)
{
    protected override void MapBindings()
    {
        DownloadModuleBindings.MapCoreBindings(this);
        CommonUtilityModuleBindings.MapCoreBindings(this);
        MediationBinder.Bind<DownloadSampleView>().To<DownloadSampleViewMediator>();
    }
}

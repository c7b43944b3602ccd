using Zelvo.CommonUtilityModule;
using Zelvo.Download;
using Zelvo.Ioc;
using Zelvo.UpdateContentModule.Api;

namespace Zelvo.UpdateContentModule;

/// <summary>
/// A context of its own for a scene that runs the content update by itself, with the download and routine modules it
/// needs; the app's own scenes take these from the root context instead.
/// </summary>
public sealed class UpdateContentContext(UpdateContentContextView view) : Context(view)
{
    protected override void MapBindings()
    {
        UpdateContentModuleBindings.MapCoreBindings(this);
        UpdateContentModuleBindings.MapBindings(this);
        DownloadModuleBindings.MapCoreBindings(this);
        CommonUtilityModuleBindings.MapCoreBindings(this);
    }
}

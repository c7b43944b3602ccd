using Zelvo.Ioc;
using Zelvo.RoutingModule.Api;

namespace Zelvo.Lantry;

/// <summary>
/// The starting table for a new app: the loading view stays shown while the app moves between the two states below
/// "Loading", and goes, after the sub-state's view, when the app moves on to "Ar".
/// </summary>
public sealed class RoutingConfig : IRoutingConfiguration
{
    RoutingStateCfg? _root;

    RoutingViewCfg _loadingView = null!, _trackingCameraView = null!, _arView = null!, _updateContentView = null!;
    RoutingStateCfg _loading = null!, _trackingCameraInitialisation = null!, _updateContent = null!, _ar = null!;

    public RoutingStateCfg RouterStatesRoot =>
        _root.OrNull() ?? throw new InvalidOperationException($"[{nameof(RoutingConfig)}] The table is read before it was built.");

    [PostConstruct]
    public void Initialize()
    {
        _loadingView = RoutingViewCfg.Create("LoadingView");
        _trackingCameraView = RoutingViewCfg.Create("TrackingCameraView", LoadingTypes.SceneAdditiveAsync, ["02_TrackingCameraSetup"]);
        _arView = RoutingViewCfg.Create("ArView", LoadingTypes.SceneAdditiveAsync, ["03_ArScene"]);
        _updateContentView = RoutingViewCfg.Create("UpdateContentView", LoadingTypes.SceneAdditiveAsync, ["04_UpdateContentScene"]);

        _trackingCameraInitialisation = RoutingStateCfg.Create("TrackingCameraInitialisation", [_trackingCameraView]);
        _updateContent = RoutingStateCfg.Create("UpdateContent", [_updateContentView]);
        _loading = RoutingStateCfg.Create("Loading", [_loadingView], [_trackingCameraInitialisation, _updateContent]);
        _ar = RoutingStateCfg.Create("Ar", [_arView]);
        _root = RoutingStateCfg.Create("Root", [], [_loading, _ar]);
    }
}

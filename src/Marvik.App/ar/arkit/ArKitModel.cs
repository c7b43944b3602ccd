using Zelvo.ARKit.Sdk;

namespace Zelvo.ARKit;

/// <summary>The iOS adapter's model: the world-tracking configuration as the init step saved it.</summary>
public sealed class ArKitModel : AARSDKModel
{
    WorldTrackingConfiguration _session;
    public bool isArKitSupportedEditorTest = true;

    public WorldTrackingConfiguration session => _session;

    public void SaveSession(WorldTrackingConfiguration configuration) => _session = configuration;
}

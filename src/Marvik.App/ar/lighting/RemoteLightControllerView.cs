using Zelvo.Ioc;

namespace Zelvo.RemoteLight;

/// <summary>A light of the AR rig that another view may switch on or off.</summary>
public sealed class RemoteLightControllerView : View
{
    public SceneObject? lightSceneObject;
}

using Zelvo.Ioc;

namespace Zelvo.Room3D;

/// <summary>The 3D room's part in routing: its content is active exactly while the current routing state names the view.</summary>
public sealed class Room3DView : View
{
    public string routingViewId = "";
    public SceneObject? sceneObjectToEnableOrDisable;

    /// <summary>Keep the state that the scene gives them.</summary>
    public SceneObject? buttonARImageTracking;

    public SceneObject? buttonARPlaneTracking;
}

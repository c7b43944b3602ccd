namespace Zelvo.Room3D;

/// <summary>A model in the 3D room: its root and the transform the room turns about.</summary>
public sealed class Room3DModelComponents
{
    public SceneObject? parentGo;
    public Transform? room3DPivot;
    public Vector3 localPosOffset;
    public Vector3 localScale;
    public Quaternion localRotation;

    public Room3DModelComponents() { }

    public Room3DModelComponents(SceneObject parentGo) => (this.parentGo, room3DPivot) = (parentGo, parentGo.Transform);
}

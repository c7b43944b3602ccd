/// <summary>Keeps the room under the orbit pivot, at its own height, and turned with the camera's heading.</summary>
public sealed class Rotate3DRoomWithCameraY : Component
{
    public Transform? targetRoom3dTransform;
    public Transform? camTransform;
    public Transform? pivotTransform;

    /// <summary>Degrees.</summary>
    public Vector3 newRotationEuler;

    /// <summary>The room's heading when it started, in degrees.</summary>
    public float rotationOffsetY;

    public float positionY;

    protected override void OnStart()
    {
        if (targetRoom3dTransform is null)
            return;

        positionY = targetRoom3dTransform.LocalPosition.Y;
        PlaceRoom();
        rotationOffsetY = targetRoom3dTransform.EulerAngles.Y;
    }

    protected override void OnUpdate()
    {
        // Each stove brings its own camera rig: the one found first goes with its stove.
        if (!camTransform.IsAlive())
        {
            camTransform = Camera.Main?.Transform;
            return;
        }

        if (!targetRoom3dTransform.IsAlive())
            return;

        PlaceRoom();
        var room = targetRoom3dTransform.EulerAngles;
        newRotationEuler = new(room.X, camTransform.EulerAngles.Y + rotationOffsetY, room.Z);
        targetRoom3dTransform.Rotation = Quaternion.Euler(newRotationEuler);
    }

    void PlaceRoom()
    {
        if (pivotTransform is { } pivot)
            targetRoom3dTransform!.LocalPosition = new(pivot.LocalPosition.X, positionY, pivot.LocalPosition.Z);
    }
}

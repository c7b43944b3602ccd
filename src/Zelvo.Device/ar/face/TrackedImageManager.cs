namespace Zelvo.AR;

/// <summary>
/// Recognises the room's pictures that its library names: added once seen close enough, then tracking, limited or none as
/// the camera sees them (in view, facing it, near or far).
/// </summary>
public sealed class TrackedImageManager : TrackableManager<TrackedImage>
{
    const float TrackedWithin = 2.5f, SeenWithin = 5, FacingAtLeast = 0.3f;

    public ReferenceImageLibrary? ReferenceLibrary { get; set; }

    public SceneObject? TrackedImageTemplate { get; set; }

    protected override float TickSeconds => 0.1f;

    protected override void Track()
    {
        var service = Service;
        foreach (var picture in service.Room.Pictures)
        {
            if (ReferenceLibrary?.ImageNames.Contains(picture.Name) != true)
                continue;

            var state = Seen(service.Camera, picture);
            var known = Trackables.FirstOrDefault(image => image.ImageName == picture.Name);
            if (known is null)
            {
                if (state == TrackingState.Tracking)
                    Add(picture);
            }
            else if (known.TrackingState != state)
            {
                known.TrackingState = state;
                MarkUpdated(known);
            }
        }
    }

    void Add(RoomPicture picture)
    {
        var pose = SessionOrigin.Of(this).ToWorld(new(picture.Center, Quaternion.LookRotation(Vector3.UnitY, picture.Normal)));
        var image = Create($"Image {picture.Name}", TrackedImageTemplate, pose);
        (image.ImageName, image.Size) = (picture.Name, picture.Size);
    }

    static TrackingState Seen(HandheldCamera camera, RoomPicture picture)
    {
        var toPicture = picture.Center - camera.Position;
        var distance = toPicture.Length();
        var inView = toPicture.AngleTo(camera.Forward) < HandheldCamera.VerticalFieldOfView / 2;
        var facing = Vector3.Dot(picture.Normal, -toPicture / distance) >= FacingAtLeast;
        if (!inView || !facing || distance > SeenWithin)
            return TrackingState.None;

        return distance <= TrackedWithin ? TrackingState.Tracking : TrackingState.Limited;
    }
}

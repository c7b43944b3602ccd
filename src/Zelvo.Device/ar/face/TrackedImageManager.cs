namespace Zelvo.AR;

/// <summary>
/// Recognises the room's pictures that its library names. A picture is added once it is tracked; it is tracked while it
/// lies in view, faces the camera steeply enough and looks big enough, limited while it is seen but too small or too
/// oblique, and not tracked otherwise. The first pose is a little off and settles over the next looks, each of which
/// reports an update; a picture is never dropped except by a reset. <see cref="SimulatedArService.ScriptedPictures"/>
/// overrides what the camera sees.
/// </summary>
public sealed class TrackedImageManager : TrackableManager<TrackedImage>
{
    /// <summary>Share of the view's height that the picture's larger side must span to be tracked, and to be seen at all.</summary>
    const float TrackedSpan = 0.2f, SeenSpan = 0.08f;

    /// <summary>Cosine of the angle between the picture's normal and the line to the camera: tracked above, seen above.</summary>
    const float TrackedFacing = 0.5f, SeenFacing = 0.25f;

    const float FirstErrorMetres = 0.03f, FirstErrorDegrees = 4, SettlePerLook = 0.5f, Settled = 0.0005f;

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

            var state = service.ScriptedPictures.TryGetValue(picture.Name, out var scripted) ? scripted : Seen(service.Camera, picture);
            var known = Trackables.FirstOrDefault(image => image.ImageName == picture.Name);
            if (known is null)
            {
                if (state == TrackingState.Tracking)
                    Add(picture);

                continue;
            }

            var changed = known.TrackingState != state;
            known.TrackingState = state;
            if (state == TrackingState.Tracking)
                changed |= Settle(known, picture);

            if (changed)
                MarkUpdated(known);
        }
    }

    void Add(RoomPicture picture)
    {
        var service = Service;
        var image = Create($"Image {picture.Name}", TrackedImageTemplate, PoseOf(picture));
        (image.ImageName, image.Size) = (picture.Name, picture.Size);
        image.PositionError = new Vector3(service.NextFloat() - 0.5f, service.NextFloat() - 0.5f, service.NextFloat() - 0.5f) * 2 * FirstErrorMetres;
        image.TurnError = (service.NextFloat() - 0.5f) * 2 * FirstErrorDegrees;
        Place(image, picture);
    }

    /// <summary>Halves the pose's error; whether the picture's object moved.</summary>
    bool Settle(TrackedImage image, RoomPicture picture)
    {
        if (image.PositionError.Length() < Settled && MathF.Abs(image.TurnError) < Settled)
            return false;

        image.PositionError *= SettlePerLook;
        image.TurnError *= SettlePerLook;
        Place(image, picture);
        return true;
    }

    void Place(TrackedImage image, RoomPicture picture)
    {
        var truth = PoseOf(picture);
        var session = new Pose(truth.Position + image.PositionError, truth.Rotation * Quaternion.AngleAxis(image.TurnError, Vector3.UnitY));
        image.Transform.Pose = SessionOrigin.Of(this).ToWorld(session);
    }

    /// <summary>In session space: on the picture, y out of it and z up along it.</summary>
    static Pose PoseOf(RoomPicture picture) => new(picture.Center, Quaternion.LookRotation(Vector3.UnitY, picture.Normal));

    /// <summary>How the camera sees the picture: its centre in view, its facing and the share of the view it spans.</summary>
    public static TrackingState Seen(HandheldCamera camera, RoomPicture picture)
    {
        var toPicture = picture.Center - camera.Position;
        var distance = toPicture.Length();
        var inView = toPicture.AngleTo(camera.Forward) < HandheldCamera.VerticalFieldOfView / 2;
        var facing = Vector3.Dot(picture.Normal, -toPicture / distance);
        if (!inView || facing < SeenFacing)
            return TrackingState.None;

        var viewHeight = 2 * distance * MathF.Tan(HandheldCamera.VerticalFieldOfView * Maths.DegToRad / 2);
        var span = MathF.Max(picture.Size.X, picture.Size.Y) / viewHeight;
        if (span < SeenSpan)
            return TrackingState.None;

        return span >= TrackedSpan && facing >= TrackedFacing ? TrackingState.Tracking : TrackingState.Limited;
    }
}

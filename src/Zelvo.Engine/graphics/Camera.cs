namespace Zelvo.Engine;

/// <summary>A perspective view along the object's z axis that fills the screen.</summary>
public sealed class Camera : Component
{
    static readonly PerWorld<SnapshotList<Camera>> running = new(() => new());

    /// <summary>The enabled cameras.</summary>
    public static ReadOnlySpan<Camera> All => running.Value.Items;

    /// <summary>The first enabled camera that is marked as main.</summary>
    public static Camera? Main
    {
        get
        {
            foreach (var camera in All)
            {
                if (camera.IsMain)
                    return camera;
            }

            return null;
        }
    }

    public bool IsMain { get; set; }

    /// <summary>Vertical, in degrees.</summary>
    public float FieldOfView { get; set; } = 60;

    public float NearClip { get; set; } = 0.05f;
    public float FarClip { get; set; } = 100;

    /// <summary>Higher is drawn later.</summary>
    public float Depth { get; set; }

    public int CullingMask { get; set; } = Physics.AllLayers;
    public Color BackgroundColor { get; set; } = Color.Black;

    /// <summary>Fills the view behind all that the camera draws, as an AR camera's image does; null shows the colour.</summary>
    public Texture? BackgroundPicture { get; set; }

    /// <summary>
    /// Where the view's axis meets the screen, as an offset from the screen's centre in halves of its width and height
    /// (-1 to 1 across): a shifted lens shows what lies ahead of the camera off the centre without turning it.
    /// </summary>
    public Vector2 LensShift { get; set; }

    /// <summary>Half the view's width and height at a distance of one metre.</summary>
    public Vector2 HalfExtent => new Vector2((float)Screen.Width / Screen.Height, 1) * MathF.Tan(FieldOfView * Maths.DegToRad / 2);

    /// <summary>x and y in screen pixels, z the distance in front of the camera (negative behind it).</summary>
    public Vector3 WorldToScreenPoint(Vector3 point)
    {
        var local = Transform.InverseTransformDirection(point - Transform.Position);
        return new((local.XY / (HalfExtent * local.Z) + LensShift + Vector2.One) / 2 * Screen.Size, local.Z);
    }

    /// <summary>The reverse of <see cref="WorldToScreenPoint"/>.</summary>
    public Vector3 ScreenToWorldPoint(Vector3 point) => Transform.Position + Through(point.XY) * point.Z;

    public Ray ScreenPointToRay(Vector2 point) => new(Transform.Position, Through(point).Normalized);

    protected override void OnEnable() => running.Value.Add(this);

    protected override void OnDisable() => running.Value.Remove(this);

    Vector3 Through(Vector2 screenPoint) => Transform.TransformDirection(new((screenPoint / Screen.Size * 2 - Vector2.One - LensShift) * HalfExtent, 1));
}

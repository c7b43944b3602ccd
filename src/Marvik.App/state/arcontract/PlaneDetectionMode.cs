/// <summary>Which planes the session looks for.</summary>
public enum PlaneDetectionMode
{
    Disabled = 0,
    Horizontal = 1,
    Vertical = 2,
    HorizontalAndVertical = 3,
}

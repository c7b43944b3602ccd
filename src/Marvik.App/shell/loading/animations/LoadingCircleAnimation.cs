/// <summary>Turns a picture clockwise at a steady pace, every frame; it has no start, stop or timed run.</summary>
public sealed class LoadingCircleAnimation : Component
{
    public RectTransform? movingObject;
    public float rotationsPerSecond = 1.5f;

    protected override void OnUpdate() => movingObject.OrNull()?.Rotate(Vector3.Back, Time.Delta * rotationsPerSecond * 360);
}

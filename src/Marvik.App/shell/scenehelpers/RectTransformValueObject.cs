/// <summary>A copy of a UI rectangle's layout.</summary>
public struct RectTransformValueObject
{
    public Vector2 anchorMin;
    public Vector2 anchorMax;
    public Vector2 anchoredPosition;
    public Vector2 sizeDelta;
    public Vector3 localScale;
}

/// <summary>How the user places the model on a plane.</summary>
public enum PlacementType
{
    None = 0,
    HittestOnClick = 1,
    RaycastPreview = 2,
}

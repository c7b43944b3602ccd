/// <summary>How the user puts the model on a found plane.</summary>
public enum PlacementType
{
    None = 0,
    HittestOnClick = 1,
    RaycastPreview = 2,
}

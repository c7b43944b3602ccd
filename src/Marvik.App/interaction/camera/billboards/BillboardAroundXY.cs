/// <summary>Faces the camera, turning about x and y.</summary>
public sealed class BillboardAroundXY : ABillboard
{
    protected override void UpdateBillboard() => FaceCamera(keepX: true);
}

/// <summary>Like <see cref="BillboardAroundY"/>, and takes the main camera again whenever its camera is gone or disabled.</summary>
public sealed class BillboardAroundYAutoUpdateCamera : BillboardAroundY
{
    public bool addBillboardAroundX;

    public override void SetRotation()
    {
        if (m_Camera.OrNull() is not { IsActiveAndEnabled: true })
            m_Camera = Camera.Main;

        if (m_Camera.IsAlive())
            Billboarding.FaceCamera(Transform, m_Camera, addBillboardAroundX);
    }
}

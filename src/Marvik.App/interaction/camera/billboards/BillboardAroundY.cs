/// <summary>Turns about the vertical axis only to face the main camera, after every frame's updates.</summary>
public class BillboardAroundY : Component
{
    public Camera? m_Camera;
    public bool amActive;
    public bool autoInit = true;

    public virtual void SetRotation()
    {
        m_Camera = m_Camera.OrNull() ?? Camera.Main;
        if (m_Camera.IsAlive())
            Billboarding.FaceCamera(Transform, m_Camera, keepX: false);
    }

    /// <summary>Removes this component at the end of the frame; the object stays.</summary>
    public void AutoDestroyAfterOneFrame() => After(Wait.EndOfFrame, DestroyNow);

    protected override void OnWake()
    {
        if (!autoInit)
            return;

        m_Camera = m_Camera.OrNull() ?? Camera.Main;
        amActive = true;
        SetRotation();
    }

    protected override void OnLateUpdate()
    {
        if (amActive)
            SetRotation();
    }
}

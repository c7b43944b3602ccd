/// <summary>A billboard driven by a camera that its owner assigns; the owner stops it by disabling the component.</summary>
public abstract class ABillboard : Component
{
    public Camera? m_Camera;
    public bool isBillboardEnabled;
    public bool isBillboardInitialized;

    public void SetBillboardCameraTo(Camera? camera) => m_Camera = camera;

    public void EnableBillboard()
    {
        EnsureInitialized();
        isBillboardEnabled = true;
    }

    public void DisableBillboard() => isBillboardEnabled = false;

    /// <summary>
    /// Runs once, possibly before a camera is assigned, so an override must not rely on m_Camera.
    /// </summary>
    protected virtual void InitBillboard() { }

    protected virtual void UpdateBillboard() { }

    protected override void OnEnable() => EnsureInitialized();

    protected override void OnUpdate()
    {
        EnsureInitialized();
        // Checked on each update, so losing the camera later also stops the billboard; assigning a
        // new one does not enable it again.
        if (!m_Camera.IsAlive())
        {
            Log.Warning(this, "Camera not assigned for billboarding. Disabling billboard component.");
            Enabled = false;
            return;
        }

        UpdateBillboard();
    }

    /// <summary>
    /// Relies on the camera check in OnUpdate, so call it from UpdateBillboard.
    /// </summary>
    protected void FaceCamera(bool keepX) => Billboarding.FaceCamera(Transform, m_Camera!, keepX);

    void EnsureInitialized()
    {
        if (isBillboardInitialized)
            return;

        // The flag is set afterwards, so an InitBillboard that throws is tried again on the next
        // call.
        InitBillboard();
        isBillboardInitialized = true;
    }
}

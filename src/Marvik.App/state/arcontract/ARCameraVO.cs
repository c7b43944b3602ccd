/// <summary>General camera settings of the AR session.</summary>
[Serializable]
public sealed class ARCameraVO
{
    public bool useAutoFocus = true;
    public bool enableLightEstimation;
}

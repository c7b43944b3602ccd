/// <summary>Image-target settings of the AR session.</summary>
[Serializable]
public sealed class ImageTrackingVO
{
    /// <summary>1 to 4.</summary>
    public int numSimultaneousTrackedImages = 1;

    /// <summary>Elements of a lost image target stay alive through an anchor.</summary>
    public bool useExtendedTracking;

    /// <summary>Relative to the streaming assets.</summary>
    public string jsonImagePathRelativeToStreamingAssets = "ImageTargetsTarv.json";

    /// <summary>The AR framework's own reference-image library; only its adapter reads it.</summary>
    public object? referenceImageLibrary;
}

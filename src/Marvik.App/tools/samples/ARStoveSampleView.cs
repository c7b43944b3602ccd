using Zelvo.Ioc;

namespace Marvik.Scenes;

/// <summary>
/// Starts AR with plane tracking, places the stove where a click meets the found floor (under a user anchor, turned to face
/// the camera) and lets the sun and the ambient light follow the session's light estimate.
/// </summary>
public sealed class ARStoveSampleView : View
{
    public SceneObject? stove;
    public Light? sun;
    public Label? readout;

    /// <summary>Names the adapter in the readout.</summary>
    public string adapterName = "";
}

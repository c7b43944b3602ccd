namespace Zelvo.ARPlaneTracking;

/// <summary>
/// A component of a model with a part that may run on out of the picture, as a stove's flue pipe runs on to a ceiling:
/// the placement preview frames the model without that part.
/// </summary>
public interface IPartLeftOutOfFraming
{
    SceneObject? PartLeftOut { get; }
}

namespace Zelvo.sdkManager;

/// <summary>
/// A multi target laid out in an authoring scene: this object is the group's origin, and each representative below it
/// stands where its printed image lies relative to that origin.
/// </summary>
public sealed class MultiImageTargetGO : Component
{
    public string multiImageTargetId = "";

    /// <summary>At least two are needed; two empty slots to begin with.</summary>
    public ImageTargetRepresentative[] imageTargetRepresentatives = [new(), new()];
}

namespace Zelvo.TransformAnchorProperty.Api;

/// <summary>What an anchor view publishes or follows, and how.</summary>
public sealed class TransformAnchorSettings
{
    public TransformAnchorOptions transformAnchorOption = TransformAnchorOptions.NONE;
    public TransformType transformType = TransformType.IS_ANCHOR_REFERENCE;

    /// <summary>Poses are taken and applied in local coordinates.</summary>
    public bool useLocalTransform = true;

    public bool applyPositionOfAnchor = true;
    public bool applyRotationOfAnchor;
    public bool applyScaleOfAnchor;

    /// <summary>A follower takes over the anchor's active state.</summary>
    public bool applyActiveStatusOfAnchor;

    /// <summary>Overwritten with the option's name when an option is chosen.</summary>
    public string anchorID = "";

    public TransformAnchorSettings() { }

    public TransformAnchorSettings(
        TransformAnchorOptions transformAnchorOption,
        TransformType transformType,
        bool useLocalTransform,
        bool applyPositionOfAnchor,
        bool applyRotationOfAnchor,
        bool applyScaleOfAnchor,
        bool applyActiveStatusOfAnchor)
    {
        (this.transformAnchorOption, this.transformType, this.useLocalTransform) = (transformAnchorOption, transformType, useLocalTransform);
        (this.applyPositionOfAnchor, this.applyRotationOfAnchor) = (applyPositionOfAnchor, applyRotationOfAnchor);
        (this.applyScaleOfAnchor, this.applyActiveStatusOfAnchor) = (applyScaleOfAnchor, applyActiveStatusOfAnchor);
    }

    public bool IsTransformAnchorPropertyUsed() => transformAnchorOption != TransformAnchorOptions.NONE || anchorID != "";
}

namespace Zelvo.TransformAnchorProperty.Api;

/// <summary>The role of an anchor view.</summary>
public enum TransformType
{
    /// <summary>Publishes its object's pose.</summary>
    IS_ANCHOR_REFERENCE = 0,

    /// <summary>Follows the published pose.</summary>
    LISTENS_TO_ANCHOR_REFERENCE = 1,
}

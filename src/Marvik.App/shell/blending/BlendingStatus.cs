/*
 * The curtain's four phases: two while it fades, two at rest.
 */
namespace Zelvo.Blending;

public enum BlendingStatus { FADING_TO_SHOW = 0, FADING_TO_HIDE = 1, SHOWN = 2, HIDDEN = 3 }

/*
 * Names the two layouts ARNoteView chooses between; landscape is the default value.
 */
namespace Zelvo.ARNote;

public enum ZelvoDeviceOrientation
{
    LANDSCAPE = 0,
    PORTRAIT = 1,
}

/*
 * Names what draws the frames; Null, the default, marks GraphicsDeviceInfo.None.
 */
namespace Zelvo.Engine;

public enum GraphicsDeviceType
{
    Null,
    OpenGLCore,
}

/*
 * Names the kinds of device; Unknown is the default value.
 */
namespace Zelvo.Engine;

public enum DeviceType
{
    Unknown,
    Handheld,
    Console,
    Desktop,
}

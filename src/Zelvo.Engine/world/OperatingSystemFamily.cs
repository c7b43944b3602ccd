/*
 * Sorts devices by operating system; DeviceInfo falls back to Other, the zero value.
 */
namespace Zelvo.Engine;

public enum OperatingSystemFamily
{
    Other,
    MacOSX,
    Windows,
    Linux,
}

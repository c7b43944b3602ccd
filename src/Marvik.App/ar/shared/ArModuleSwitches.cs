namespace Zelvo.ARShared;

/// <summary>
/// Which native adapters this app run may bind; off unless a scene or test switches them on before the AR context is made.
/// An adapter context whose switch is off maps only the shared lists and says so.
/// </summary>
public static class ArModuleSwitches
{
    static readonly PerWorld<bool> arCore = new(), arKit = new();

    public static bool ARCoreModule
    {
        get => arCore.Value;
        set => arCore.Value = value;
    }

    public static bool ARKitModule
    {
        get => arKit.Value;
        set => arKit.Value = value;
    }
}

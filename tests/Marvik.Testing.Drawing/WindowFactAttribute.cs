namespace Marvik.Testing;

/// <summary>A test that opens a real window; reported as skipped, with the reason, where none can open.</summary>
public sealed class WindowFactAttribute : FactAttribute
{
    public WindowFactAttribute() => Skip = WindowDriver.SkipReason;
}

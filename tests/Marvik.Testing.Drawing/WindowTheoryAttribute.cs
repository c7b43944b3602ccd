namespace Marvik.Testing;

/// <summary>A table of cases that each open a real window; reported as skipped, with the reason, where none can open.</summary>
public sealed class WindowTheoryAttribute : TheoryAttribute
{
    public WindowTheoryAttribute() => Skip = WindowDriver.SkipReason;
}

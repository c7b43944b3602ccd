using Zelvo.Ioc;

namespace Zelvo.UpdateContentModule;

/// <summary>Makes an <see cref="UpdateContentContext"/> as it wakes.</summary>
public sealed class UpdateContentContextView : ContextView
{
    protected override Context CreateContext() => new UpdateContentContext(this);
}

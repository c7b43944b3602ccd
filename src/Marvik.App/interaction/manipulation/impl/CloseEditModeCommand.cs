using Zelvo.Ioc;
using Zelvo.ObjectManipulationModule.Api;

namespace Zelvo.ObjectManipulationModule.Impl;

/// <summary>Clears the object in edit mode, which withdraws its controls and resets it.</summary>
public sealed class CloseEditModeCommand(SetObjectForEditModeSignal setObject) : Command
{
    public override void Execute() => setObject.Dispatch(new EditModeObjectVO(null));
}

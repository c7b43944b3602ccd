/*
 * Passes execution straight on to HideARNoteSignal, holding no state.
 */
using Zelvo.ARNote;
using Zelvo.Ioc;

namespace Zelvo.sdkManager;

public sealed class FirstImageFoundCommand(HideARNoteSignal hideARNoteSignal) : Command
{
    public override void Execute() => hideARNoteSignal.Dispatch();
}

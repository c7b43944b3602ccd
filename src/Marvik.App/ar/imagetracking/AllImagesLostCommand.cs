/*
 * Passes execution straight on to ShowARNoteSignal, holding no state.
 */
using Zelvo.ARNote;
using Zelvo.Ioc;

namespace Zelvo.sdkManager;

public sealed class AllImagesLostCommand(ShowARNoteSignal showARNoteSignal) : Command
{
    public override void Execute() => showARNoteSignal.Dispatch();
}

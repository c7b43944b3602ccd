/*
 * Stores the visibility carried by the signal in the shared ARNoteVisibilityModel and logs it; no
 * view is touched here.
 */
using Zelvo.Ioc;

namespace Zelvo.Voz;

public sealed class SetARNoteVisibilityCommand(bool arNoteVisibility, ARNoteVisibilityModel aRNoteVisibilityModel) : Command
{
    public override void Execute()
    {
        Log.Info("<color=red>SetARNoteVisibilityCommand execute</color>" + arNoteVisibility);
        aRNoteVisibilityModel.arNoteIsVisible = arNoteVisibility;
    }
}

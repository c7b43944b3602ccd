using Zelvo.Ioc;

namespace Zelvo.ARNote;

/// <summary>
/// Shows and hides the note on the app-wide signals. A hide clears the note's flag at once, so that a second hide during
/// the fade-out does nothing.
/// </summary>
public sealed class ARNoteViewMediator(ARNoteView view) : Mediator
{
    protected override void OnRegister() => view.Init();

    [ListensTo(typeof(ShowARNoteSignal))]
    void OnShowARNote() => view.ShowARNote(view._currentOrientation);

    [ListensTo(typeof(HideARNoteSignal))]
    void OnHideARNote()
    {
        if (!view.arNoteActive)
            return;

        view.HideARNote();
        view.arNoteActive = false;
    }
}

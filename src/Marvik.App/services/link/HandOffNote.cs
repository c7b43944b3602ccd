using Zelvo.InternationalisationModule.Runtime;

namespace Zelvo.LinkModule;

/// <summary>
/// Tells the customer, in their language and for a few seconds, that the device did not take what a link handed to it (a
/// mail, a call, a print job), so that a tap that opens nothing does not go unanswered.
/// </summary>
public sealed class HandOffNote : ATranslatedLabel
{
    const float FadeSeconds = 0.25f;
    const float HoldSeconds = 3.5f;

    /// <summary>The note's canvas group, which it fades in and out.</summary>
    public CanvasGroup? note;

    /// <summary>The token that says that this device cannot do <paramref name="what"/>.</summary>
    public static string TokenFor(string what) => what switch
    {
        "mail" => "HandOff_Mail",
        "print" => "HandOff_Print",
        "call" => "HandOff_Call",
        "share" => "HandOff_Share",
        _ => "HandOff_Open",
    };

    public void Show(string what)
    {
        Translate(TokenFor(what));
        if (!note.IsAlive())
            return;

        Tween.KillAll(note);
        note.FadeTo(1, FadeSeconds).OnComplete(() => note.FadeTo(0, FadeSeconds).Delayed(HoldSeconds));
    }

    protected override void OnWake()
    {
        if (note.IsAlive())
            note.Alpha = 0;
    }

    protected override void OnEnable() => Application.HandOffRefused.AddListener(Show);

    protected override void OnDisable() => Application.HandOffRefused.RemoveListener(Show);
}

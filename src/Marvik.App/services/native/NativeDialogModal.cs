using Zelvo.Java;

namespace Marvik.Scenes;

/// <summary>
/// The handset's dialog drawn in the window: a dimmed screen that takes every touch, and a card with the title, the message
/// and one or two buttons, above everything else and through scene loads. It answers once, on the first button tapped.
/// </summary>
public sealed class NativeDialogModal : INativeDialogPresenter
{
    public const string Name = "NativeDialog";

    /// <summary>Above the fade curtain.</summary>
    public const int SortingOrder = 32000;

    const float Width = 400;

    public void Show(string? title, string? message, string? positiveButtonText, string? negativeButtonText, Action<bool> answered)
    {
        var root = Stage.Persistent.Overlay(Name, SortingOrder);
        root.Panel("Dim", Theme.Graphite.WithAlpha(0.6f)).Fill();
        // The card's height follows its content, so it takes no preferred size of its own.
        var card = root.Card("Card").Column(16, padding: new Insets(24, 24, 24, 24));
        card.RectTransform.SizeDelta = new(Width, 0);
        card.Add(new ContentSizeFitter { VerticalFit = FitMode.PreferredSize });
        if (!string.IsNullOrEmpty(title))
            card.Label("Title", title, Theme.Heading(), Theme.Ink);

        if (!string.IsNullOrEmpty(message))
            card.Label("Message", message, Theme.Body(), Theme.Ink);

        var done = false;
        void Answer(bool result)
        {
            if (done)
                return;

            done = true;
            root.Destroy();
            answered(result);
        }

        var buttons = card.Node("Buttons").Row(8, TextAnchor.MiddleRight).Preferred(-1, Theme.TouchTarget);
        if (!string.IsNullOrEmpty(negativeButtonText))
            buttons.TextButton("Negative", negativeButtonText, Looks.Secondary).OnClick.AddListener(() => Answer(false));

        if (!string.IsNullOrEmpty(positiveButtonText))
            buttons.TextButton("Positive", positiveButtonText, Looks.Primary).OnClick.AddListener(() => Answer(true));
    }
}

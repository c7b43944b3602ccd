using Zelvo.InternationalisationModule.Shared;

namespace Zelvo.ProductVariants;

/// <summary>
/// Names the chosen finish on its label, in the current language and again after every change. A finish is translated
/// under "Finish" and its name's words run together ("Brushed steel" under "FinishBrushedSteel"); a finish that the
/// translations do not know keeps the name that its stove gives it (and the translations log the missing token).
/// </summary>
public sealed class ChosenFinishName : Component
{
    public Label? label;

    /// <summary>The live translation, held here so that it lives as long as the name shows.</summary>
    I18N_Text? translation;

    string shown = "";

    public static string TokenOf(string name) =>
        "Finish" + string.Concat(name.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(word => char.ToUpperInvariant(word[0]) + word[1..]));

    /// <summary>Shows <paramref name="name"/>; an empty name empties the label.</summary>
    public void Show(string name)
    {
        translation?.RemoveListener(OnTranslated);
        translation = null;
        shown = name;
        OnTranslated("");
        if (!string.IsNullOrEmpty(name))
            translation = new I18N_Text(TokenOf(name), OnTranslated);
    }

    void OnTranslated(string text)
    {
        if (label.IsAlive())
            label.Text = string.IsNullOrEmpty(text) ? shown : text;
    }

    protected override void OnDestroy()
    {
        translation?.RemoveListener(OnTranslated);
        translation = null;
    }
}

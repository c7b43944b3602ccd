using Zelvo.InternationalisationModule.Runtime;

namespace Zelvo.ProductMenu;

/// <summary>The part of a card template that shows one product: its preview, its name and its description.</summary>
public sealed class ProductCard : Component
{
    const float PixelsPerUnit = 100;

    public Image? previewImageComponent;
    public Label? nameComponent;
    public Label? descriptionComponent;

    // The labels as the template made them, and whether a translation was bound to them here: a card shown again for
    // another product starts from them.
    readonly Dictionary<Label, (string Text, bool Bound)> asMade = [];

    /// <summary>Shows the product; a card that showed another one before shows nothing of that one any more.</summary>
    public void ShowProduct(ProductLibraryVO product)
    {
        ShowPreview(product.previewImage);
        ShowText(nameComponent, product.nameUsesI18N, product.nameToken, product.name, "name");
        ShowText(descriptionComponent, product.descriptionUsesI18N, product.descriptionToken, product.description, "description");
    }

    /// <summary>Binds the label to the token: the translation is shown at once and again on every change of language.</summary>
    public static void AddI18NComponent(Label? label, string token) => label?.SceneObject.GetOrAdd<I18N_RichText>().UpdateToken(token);

    /// <summary>Without a picture the image steps aside, so that what the template puts behind it shows.</summary>
    void ShowPreview(Texture? picture)
    {
        if (previewImageComponent is null)
            return;

        (previewImageComponent.Texture, previewImageComponent.Source, previewImageComponent.PixelsPerUnit) = (picture, null, PixelsPerUnit);
        previewImageComponent.Enabled = picture is not null;
    }

    void ShowText(Label? label, bool usesI18N, string token, string text, string what)
    {
        if (label is not null && !asMade.ContainsKey(label))
            asMade[label] = (label.Text, false);

        if (usesI18N)
        {
            if (string.IsNullOrEmpty(token))
                Log.Error(this, $"If you want to use I18N for ProductChooser {what}, you need to define the Token");

            AddI18NComponent(label, token);
            if (label is not null)
                asMade[label] = asMade[label] with { Bound = true };

            return;
        }

        if (label is null)
            return;

        var (made, bound) = asMade[label];
        if (bound)
        {
            label.SceneObject.Find<I18N_RichText>()?.Destroy();
            asMade[label] = (made, false);
        }

        label.Text = text.Length > 0 ? text : made;
    }
}

/*
 * Swaps the texture of one image for the entry of a given language, or for the default. Without a
 * live image both do nothing.
 */
using Zelvo.Ioc;

namespace Zelvo.InternationalisationModule.Runtime;

/// <summary>Shows the picture that belongs to the current language.</summary>
public sealed class I18N_ImageView : View
{
    public sealed class I18N_Image
    {
        public string languageCode = "";
        public Texture? sprite;
    }

    public Image? graphic;
    public Texture? defaultSprite;
    public List<I18N_Image> i18N_images = [];

    public void SetDefaultSprite()
    {
        if (graphic.IsAlive())
            graphic.Texture = defaultSprite;
    }

    public void SetSpriteForLanguage(string languageCode)
    {
        // The first entry with exactly this code counts. With none, the error is logged and the
        // picture shown before stays; the default is not used.
        if (i18N_images.Find(entry => entry.languageCode == languageCode) is not { } entry)
        {
            Log.Error(this, "No Sprite for language: " + languageCode + " for GO: " + SceneObject.Name);
            return;
        }

        if (graphic.IsAlive())
            graphic.Texture = entry.sprite;
    }
}

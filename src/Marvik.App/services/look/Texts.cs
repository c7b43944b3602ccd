using Zelvo.InternationalisationModule.Runtime;

namespace Marvik.Scenes;

/// <summary>Labels whose text is the translation of a token, in the current language and again after every change.</summary>
public static class Texts
{
    /// <summary>A top-aligned label that wraps; the token shows until the translations are there.</summary>
    /// <param name="height">The height a layout group gives it; -1 leaves it to the text.</param>
    public static Label Translated(this SceneObject parent, string name, string token, FontStyle style, Color color, float height = -1)
    {
        var label = parent.Label(name, token, style, color, vertical: VerticalAlignment.Top);
        label.SceneObject.Preferred(-1, height);
        label.SceneObject.Add(new I18N_RichText { token = token });
        return label;
    }
}

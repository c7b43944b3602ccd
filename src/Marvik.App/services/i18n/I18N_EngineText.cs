/*
 * Binds the token set on the component to its label at start, even an empty one.
 */
namespace Zelvo.InternationalisationModule.Runtime;

/// <summary>Makes a plain label translatable.</summary>
public sealed class I18N_EngineText : ATranslatedLabel
{
    protected override void OnStart()
    {
        myText = myText.OrNull() ?? Find<Label>();
        Translate(token);
    }
}

/*
 * Holds the visibility that SetARNoteVisibilityCommand stored last, false until then.
 */
namespace Zelvo.Voz;

public sealed class ARNoteVisibilityModel
{
    public bool arNoteIsVisible;
}

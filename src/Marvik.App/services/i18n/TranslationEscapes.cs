namespace Zelvo.InternationalisationModule.Shared;

/// <summary>The escapes that let a translation hold what a one-line table cell cannot.</summary>
public static class TranslationEscapes
{
    public const string LineBreak = "<br>";
    public const string Tab = "<t>";
    public const string Semicolon = "<semicolon>";

    public static string Decode(string text) => text.Replace(LineBreak, "\n").Replace(Tab, "\t").Replace(Semicolon, ";");

    public static string Encode(string text) => text.Replace("\n", LineBreak).Replace("\t", Tab).Replace(";", Semicolon).Replace("\r", "");
}

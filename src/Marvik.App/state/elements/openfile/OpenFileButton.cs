namespace Zelvo.Voz;

/// <summary>One button of an <see cref="OpenFileButtonView"/> and the document it opens.</summary>
public sealed class OpenFileButton
{
    public string relativeFilePathWithExtension = "A5_Marker.pdf";
    public Button? button;
    public string dialogTitleOnAndroid = "A5_Marker";
}

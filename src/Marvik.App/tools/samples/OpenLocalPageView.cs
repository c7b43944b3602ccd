using Zelvo.Ioc;

namespace Marvik.Scenes;

/// <summary>A button that opens a page of the shipped files in the in-app web view.</summary>
public sealed class OpenLocalPageView : View
{
    /// <summary>Relative to the shipped files.</summary>
    public string page = "";
    public Button? button;
}

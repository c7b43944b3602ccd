namespace Zelvo.Voz;

/// <summary>Added by an element whose settings ask for the default back button; its mediator shows and hides the button.</summary>
public sealed class GoToPreviousPropertyView : APropertyView;

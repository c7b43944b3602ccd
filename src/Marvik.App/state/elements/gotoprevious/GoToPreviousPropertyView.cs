namespace Zelvo.Voz;

/// <summary>Added by an element to itself to ask for the default back button while the property is initialised.</summary>
public sealed class GoToPreviousPropertyView : APropertyView;

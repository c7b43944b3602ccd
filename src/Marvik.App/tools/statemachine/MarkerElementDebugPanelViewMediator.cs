namespace Zelvo.Voz.DebugPanel;

/// <summary>Shows a marker element's statuses; the image-tracking state adds and removes it, never this entry.</summary>
public sealed class MarkerElementDebugPanelViewMediator(MarkerElementDebugPanelView view, IElementsModel elementsModel)
    : AElementDebugEntryViewMediator(view, elementsModel);

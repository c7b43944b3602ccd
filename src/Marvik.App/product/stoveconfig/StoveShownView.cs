using Zelvo.Ioc;
using Zelvo.Voz;

namespace Zelvo.StoveConfig;

/// <summary>
/// On the configurator: its controls show only while a stove model is among the current elements. Without one, once no
/// stove is loading any more, a notice takes their place and says that the stove cannot be shown. A scene without elements
/// leaves the controls as they are.
/// </summary>
public sealed class StoveShownView : View
{
    public List<CanvasGroup> withStove = [];
    public SceneObject? withoutStove;
}

public sealed class StoveShownViewMediator(StoveShownView view, IElementsModel? elements = null, ElementsHaveChangedSignal? changed = null) : Mediator
{
    protected override void OnRegister()
    {
        if (elements is null || changed is null)
            return;

        changed.AddListener(OnElementsHaveChanged);
        Show(elements.GetCurrentElements());
    }

    protected override void OnRemove() => changed?.RemoveListener(OnElementsHaveChanged);

    public void OnElementsHaveChanged(ElementChangeValueObject change) => Show(change.currentElements.Values);

    void Show(IEnumerable<AbstractElement> current)
    {
        var stove = current.Any(element => element is Model3DElement);
        var loading = elements?.GetCurrentlyLoadingElements().Any(asset => asset is Model3DSO) == true;
        foreach (var group in view.withStove)
            (group.Alpha, group.Interactable, group.BlocksRaycasts) = (stove ? 1 : 0, stove, stove);

        view.withoutStove.SetActiveIfNotNull(!stove && !loading);
    }
}

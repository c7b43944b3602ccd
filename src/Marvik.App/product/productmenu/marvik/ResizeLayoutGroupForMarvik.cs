using Zelvo.UIModule;

namespace Zelvo.ProductMenu.Marvik;

/// <summary>
/// Sizes the row of cards so that either end can scroll to the middle, and places it so that a chosen card is centred.
/// On a phone the spacing follows the orientation. A row that builds only some of its cards (<see cref="ProductCardWindow"/>)
/// is sized for all of its products, the ones not built standing in its padding.
/// </summary>
public sealed class ResizeLayoutGroupForMarvik : Component
{
    /// <summary>Cards of padding on each side: enough for the first and the last card to reach the middle.</summary>
    const int PaddingInCards = 4;

    public HorizontalLayoutGroup? layoutGroup;

    /// <summary>Taken from <see cref="layoutGroup"/> on every resize.</summary>
    public RectTransform? layoutGroupRectTransform;

    public float productCardWidth = 110;
    public float productCardSpacing = 40;
    public float phoneLandscapeSpacing = 60;

    /// <summary>Replaced by the editor's <see cref="productCardSpacing"/> when the component wakes on a phone.</summary>
    public float portraitSpacing = 40;

    /// <summary>-1 centres the place half a card step before the first card.</summary>
    public int currentProductPositionIndx;

    bool listening;

    public void ResizeLayoutGroup()
    {
        if (layoutGroup is null)
            return;

        var (width, spacing) = (productCardWidth, productCardSpacing);
        var step = width + spacing;
        var padding = PaddingInCards * MathF.Truncate(width);
        var row = layoutGroupRectTransform = layoutGroup.RectTransform;
        var window = row.SceneObject.Find<ProductCardWindow>();
        layoutGroup.Padding = layoutGroup.Padding with
        {
            Left = padding + step * (window?.HiddenBefore ?? 0),
            Right = padding + step * (window?.HiddenAfter ?? 0),
        };
        layoutGroup.Spacing = spacing;
        var cards = window?.Count ?? row.Children.Count;
        foreach (var card in row.Children)
        {
            if (card.SceneObject.Find<LayoutElement>() is { } element)
                element.PreferredWidth = width;
        }

        row.SizeDelta = new(2 * PaddingInCards * width + (width + spacing) * cards, 0);
        if (cards == 0)
            return;

        row.AnchoredPosition = row.AnchoredPosition with { X = cards * 0.5f * step - step * (currentProductPositionIndx + 0.5f) };
    }

    public void UpdateLayoutGroup(float newCardWidth, float newCardSpacing)
    {
        (productCardWidth, productCardSpacing) = (newCardWidth, newCardSpacing);
        ResizeLayoutGroup();
    }

    /// <summary>Only stores the index; the next resize centres it.</summary>
    public void SetCenterPositionTo(int indx) => currentProductPositionIndx = indx;

    /// <summary>Portrait and landscape each have their spacing; any other orientation changes nothing.</summary>
    public void ChangeTo(ScreenOrientation orientation)
    {
        if (UIOrientationChangeEventDispatcher.IsAnyPortraitOrientation(orientation))
            productCardSpacing = portraitSpacing;
        else if (UIOrientationChangeEventDispatcher.IsAnyLandscapeOrientation(orientation))
            productCardSpacing = phoneLandscapeSpacing;
        else
            return;

        ResizeLayoutGroup();
    }

    public void OnChange(ScreenOrientationChange change) => ChangeTo(change.current);

    protected override void OnWake()
    {
        if (UIPhoneTabletDiscriminator.Instance?.IsPhone != true)
        {
            ResizeLayoutGroup();
            return;
        }

        portraitSpacing = productCardSpacing;
        if (UIOrientationChangeEventDispatcher.Instance is not { } dispatcher)
            return;

        ChangeTo(dispatcher.GetCurrentOrientation());
        dispatcher.OnOrientationChanged.AddListener(OnChange);
        listening = true;
    }

    protected override void OnDestroy()
    {
        if (listening && !Application.IsQuitting)
            UIOrientationChangeEventDispatcher.Instance?.OnOrientationChanged.RemoveListener(OnChange);
    }
}

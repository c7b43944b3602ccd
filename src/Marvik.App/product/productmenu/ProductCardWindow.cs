namespace Zelvo.ProductMenu;

/// <summary>
/// The cards of a long library, on the row that holds them: only <see cref="CardsBuilt"/> cards exist, showing the products
/// around the one nearest the screen's middle, and the row's padding stands in for the products before and after them,
/// so that the row keeps the length, the scroll and the slider of one card per product. As the row scrolls, the cards
/// that leave at one end come back at the other, showing the products that come into reach.
/// </summary>
public sealed class ProductCardWindow : Component
{
    /// <summary>Twice the cards that the widest screen shows, so that a card is made over well before it comes into view.</summary>
    public const int CardsBuilt = 24;

    readonly List<SceneObject> cards = [];
    readonly Dictionary<SceneObject, ProductLibraryVO> shown = [];
    IReadOnlyList<ProductLibraryVO> products = [];
    Action<SceneObject, ProductLibraryVO>? show;

    /// <summary>The product shown by the first card.</summary>
    public int First { get; private set; }

    /// <summary>The products that the row holds, built or not.</summary>
    public int Count => products.Count;

    public int HiddenBefore => First;

    public int HiddenAfter => Count - First - cards.Count;

    /// <param name="showProduct">Makes a card show a product, and tap to it; called again whenever the card moves on.</param>
    public void Init(IReadOnlyList<ProductLibraryVO> library, Action<SceneObject, ProductLibraryVO> showProduct) =>
        (products, show) = (library, showProduct);

    /// <summary>Takes a card made for the next product, in the row's order.</summary>
    public void Add(SceneObject card)
    {
        shown[card] = products[First + cards.Count];
        cards.Add(card);
    }

    /// <summary>The product the card shows now.</summary>
    public ProductLibraryVO ProductOf(SceneObject card) => shown[card];

    /// <summary>Makes the cards show the products around <paramref name="product"/>.</summary>
    public void CentreOn(int product) => MoveTo(product - cards.Count / 2);

    protected override void OnLateUpdate()
    {
        if (cards.Count < 2 || cards.Count == Count || NearestToMiddle() is not { } product)
            return;

        CentreOn(product);
    }

    /// <summary>The product whose place in the row lies nearest the screen's middle, built or not.</summary>
    int? NearestToMiddle()
    {
        var step = cards[1].Transform.Position.X - cards[0].Transform.Position.X;
        if (step <= 0)
            return null;

        var fromFirst = (Screen.Width * 0.5f - cards[0].Transform.Position.X) / step;
        return First + (int)MathF.Round(fromFirst);
    }

    void MoveTo(int first)
    {
        first = Math.Clamp(first, 0, Math.Max(Count - cards.Count, 0));
        var moved = first - First;
        if (moved == 0 || show is null)
            return;

        var step = Step();
        // The cards that fall out at one end come back at the other, in the row's order.
        var turned = ((moved % cards.Count) + cards.Count) % cards.Count;
        List<SceneObject> order = [.. cards[turned..], .. cards[..turned]];
        cards.Clear();
        cards.AddRange(order);
        First = first;
        for (var i = 0; i < cards.Count; i++)
        {
            var card = cards[i];
            card.Transform.SiblingIndex = i;
            var product = products[first + i];
            if (shown[card] == product)
                continue;

            shown[card] = product;
            show(card, product);
        }

        if (Find<HorizontalLayoutGroup>() is { } row)
            row.Padding = row.Padding with { Left = row.Padding.Left + step * moved, Right = row.Padding.Right - step * moved };
    }

    /// <summary>From one card's place in the row to the next one's.</summary>
    float Step()
    {
        var spacing = Find<HorizontalLayoutGroup>()?.Spacing ?? 0;
        return ((RectTransform)cards[0].Transform).Rect.Width + spacing;
    }
}

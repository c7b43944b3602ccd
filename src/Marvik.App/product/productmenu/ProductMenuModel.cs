namespace Zelvo.ProductMenu;

/// <summary>The products of the app content, their count and the product tapped last; one for the whole run.</summary>
public sealed class ProductMenuModel
{
    /// <summary>-1 until a product was chosen or a menu took the content's start position.</summary>
    public int lastSelectedProductPosId { get; private set; } = -1;

    public int productCount;

    /// <summary>In content order.</summary>
    public List<ProductLibraryVO> products = [];

    /// <summary>False from a menu's registration until its cards exist.</summary>
    public bool isUICreated;

    public void SetSelectedProductPosId(int previewPosition) => lastSelectedProductPosId = previewPosition;

    public void AddProductLibraryVO(ProductLibraryVO product) => products.Add(product);
}

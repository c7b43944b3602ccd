namespace Zelvo.ProductMenu;

/// <summary>The products of the app content, in content order, and the one chosen last.</summary>
public sealed class ProductMenuModel
{
    /// <summary>-1 until a product is chosen.</summary>
    public int lastSelectedProductPosId { get; private set; } = -1;

    public int productCount;
    public List<ProductLibraryVO> products = [];

    /// <summary>True while a built menu exists.</summary>
    public bool isUICreated;

    public void SetSelectedProductPosId(int position) => lastSelectedProductPosId = position;

    public void AddProductLibraryVO(ProductLibraryVO product) => products.Add(product);
}

/*
 * Holds the products in order with the start index, and converts both to and from JSON. Reader and
 * writer are virtual, so a subclass can extend the format, while the getters gather files and
 * texts product by product in list order.
 */
using System.Text.Json.Nodes;

namespace Zelvo.UpdateContentModule.Api;

public class ProductLibrary
{
    public List<Container3DProduct>? products;

    /// <summary>The index of the product shown first.</summary>
    public int productStartPosition;

    public ProductLibrary() { }

    public ProductLibrary(List<Container3DProduct> products) => this.products = products;

    public virtual void FromJson(JsonNode? token)
    {
        var json = JsonFields.AsObject(token, "productLibrary");
        // A new list replaces earlier products, so reading twice does not append.
        products = [];
        foreach (var element in JsonFields.RequiredArray(json, "products"))
        {
            var product = new Container3DProduct();
            product.FromJson(element);
            products.Add(product);
        }

        productStartPosition = JsonFields.RequiredInt(json, "productStartPosition");
    }

    /// <summary>
    /// Null products are written as [], because the reader refuses a record without that array.
    /// </summary>
    public virtual JsonNode ToJObject() => new JsonObject
    {
        ["products"] = new JsonArray([.. (products ?? []).Select(product => (JsonNode)product.ToJObject())]),
        ["productStartPosition"] = productStartPosition,
    };

    public List<ContainerFile> GetContainerFiles() => [.. (products ?? []).SelectMany(product => product.GetContainerFiles())];

    public List<ContainerText> GetAllContainerTexts() => [.. (products ?? []).SelectMany(product => product.GetAllContainerTexts())];
}

using System.Text.Json.Nodes;

namespace Marvik.Bench;

/// <summary>A copy of the shipped content whose menu lists a given number of products, the shipped stoves over and over.</summary>
static class Catalogue
{
    const string Record = "Content/AppContent_android.json";

    /// <returns>The copy's folder, which stands for the shipped content.</returns>
    public static string WithProducts(string shipped, int count)
    {
        var copy = Copy(shipped);
        var content = JsonNode.Parse(File.ReadAllText(Path.Combine(shipped, Record)))!;
        var products = content["productLibrary"]!["products"]!.AsArray();
        var shippedOnes = products.Select(product => product!.DeepClone()).ToList();
        products.Clear();
        for (var i = 0; i < count; i++)
        {
            var product = shippedOnes[i % shippedOnes.Count].DeepClone();
            foreach (var title in product["containerPreview"]!["title"]!.AsArray())
                title!["text"] = $"{title["text"]} {i + 1}";

            products.Add(product);
        }

        File.WriteAllText(Path.Combine(copy, Record), content.ToJsonString());
        return copy;
    }

    /// <returns>The folder of a copy of the shipped content, to be changed and to stand for it.</returns>
    public static string Copy(string shipped)
    {
        var copy = Directory.CreateTempSubdirectory("marvik-catalogue-").FullName;
        foreach (var file in Directory.EnumerateFiles(shipped, "*", SearchOption.AllDirectories))
        {
            var target = Path.Combine(copy, Path.GetRelativePath(shipped, file));
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.Copy(file, target);
        }

        return copy;
    }
}

namespace Zelvo.ProductVariants;

/// <summary>
/// Shows one geometry variant per category, or none. Choosing the shown variant again hides it, except in category 0,
/// which keeps it; -1 hides every variant of a category.
/// </summary>
public sealed class zelvoGeometrySwapper : Component
{
    public List<GeometryCategorie> Categories = [];

    /// <summary>Per category, the variant shown, or -1.</summary>
    public List<int> currentActive = [];

    public void SwapGeometry(int cat, int index)
    {
        if (cat < 0 || cat >= Categories.Count)
            return;

        var variants = Categories[cat].transforms;
        if (index == Current(cat))
        {
            if (cat != 0)
                Reset(cat);

            return;
        }

        if (index == -1)
        {
            ResetAll(cat);
            return;
        }

        if (index < 0 || index >= variants.Length)
            return;

        variants[index].OrNull()?.SceneObject.SetActive(true);
        if (Current(cat) is >= 0 and var shown && shown < variants.Length)
            variants[shown].OrNull()?.SceneObject.SetActive(false);

        SetCurrent(cat, index);
    }

    public void Reset(int cat)
    {
        if (Current(cat) is not (>= 0 and var shown))
            return;

        var variants = Categories[cat].transforms;
        if (shown < variants.Length)
            variants[shown].OrNull()?.SceneObject.SetActive(false);

        SetCurrent(cat, -1);
    }

    public void ResetAll(int cat)
    {
        foreach (var variant in Categories[cat].transforms)
            variant.OrNull()?.SceneObject.SetActive(false);

        SetCurrent(cat, -1);
    }

    /// <summary>A category that the list does not reach yet counts as showing none.</summary>
    int Current(int cat) => cat < currentActive.Count ? currentActive[cat] : -1;

    void SetCurrent(int cat, int index)
    {
        while (currentActive.Count <= cat)
            currentActive.Add(-1);

        currentActive[cat] = index;
    }

    /// <summary>The variants of one category, one transform each.</summary>
    public sealed class GeometryCategorie
    {
        public Transform?[] transforms = [];
    }
}

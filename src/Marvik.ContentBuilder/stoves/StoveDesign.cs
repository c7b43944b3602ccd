namespace Marvik.ContentBuilder.Stoves;

/// <summary>A finish of a stove: its name and the materials that it puts in place of others, the first of them its own.</summary>
public sealed record Finish(string Name, params (Material From, Material To)[] Swaps)
{
    /// <summary>
    /// The swatch that the configurator shows: the finish's base colour as the stove wears it, times the mean of its
    /// picture where it has one, so that the swatch and the stove agree.
    /// </summary>
    public Color Chip => Swaps[0].To.GetTexture(Shaders.MainTex) is { Pixels.Length: > 0 } picture
        ? Swaps[0].To.GetColor(Shaders.Color) * Mean(picture)
        : Swaps[0].To.GetColor(Shaders.Color);

    static Color Mean(Texture picture)
    {
        var sum = Vector3.Zero;
        for (var i = 0; i < picture.Pixels.Length; i += 4)
            sum += new Vector3(picture.Pixels[i], picture.Pixels[i + 1], picture.Pixels[i + 2]);

        sum /= picture.Pixels.Length / 4 * 255f;
        return new(sum.X, sum.Y, sum.Z, 1);
    }
}

/// <summary>The box of the firebox as the fire sees it: the middle of its floor, and its inner width, depth and height.</summary>
public readonly record struct Firebox(Vector3 Floor, float Width, float Depth, float Height);

/// <summary>A product's name and description in the two packaged languages.</summary>
public sealed record Blurb(string TitleDe, string TitleEn, string DescriptionDe, string DescriptionEn);

/// <summary>
/// One stove of the range: its shape, built below the object that a finger moves, and all that the catalogue says of it.
/// The shared parts (fire, flue pipe, floor plates, shadows and the components) are added around it by <see cref="StoveAssembly"/>.
/// </summary>
public abstract class StoveDesign
{
    /// <summary>The template's name, also the bundle's file name in lower case.</summary>
    public abstract string Name { get; }

    /// <summary>Which of the orbit cameras frames it: 1 extra small to 5 extra large.</summary>
    public abstract int SizeClass { get; }

    public abstract Blurb Blurb { get; }

    public abstract Firebox Firebox { get; }

    /// <summary>The middle of the flue collar's top, where the pipe starts, and the pipe's radius.</summary>
    public abstract (Vector3 Top, float Radius) Flue { get; }

    /// <summary>How far the pipe rises above the collar.</summary>
    public virtual float PipeLength => 0.6f;

    public virtual bool PipeIsPermanentlyVisible => false;

    /// <summary>Seeds the fire's particles and its sound, so that no two stoves crackle alike.</summary>
    public virtual int Seed => Name.Aggregate(17, (hash, letter) => hash * 31 + letter);

    /// <summary>Three or more, the first being the materials the stove is built with.</summary>
    public abstract IReadOnlyList<Finish> Finishes(StoveMaterials materials);

    /// <summary>Adds the stove's own parts below <paramref name="manipulated"/>: a node "Body" with the main shell, and a node "Firebox" that lines the fire.</summary>
    public abstract void Build(SceneObject manipulated, StoveMaterials materials);
}

namespace Zelvo.Engine;

/// <summary>
/// Judges a template against what a stove can be: in metres, standing on its foot with y up. A modelling tool that works
/// in millimetres or centimetres, or exports with z up, writes a file that loads well and draws a stove a kilometre tall
/// or lying on its back; the sentence says which slip it looks like and how to export it instead.
/// </summary>
public static class ModelSize
{
    /// <summary>The largest side of a stove, its flue pipe up to a high ceiling included, and the smallest.</summary>
    public const float Largest = 4, Smallest = 0.2f;

    /// <summary>Beyond this a template is no furniture in metres, whatever it is: the loader says so of every template.</summary>
    public const float Absurd = 25;

    /// <summary>How far below its foot a stove may reach: a floor plate or a shadow plane lies a hair below it.</summary>
    const float BelowFoot = 0.05f;

    /// <summary>The box round every mesh of the template, hidden ones too, in the template's parent's space; null when it has none.</summary>
    public static Bounds? BoundsOf(SceneObject template) =>
        template.FindAllInChildren<MeshRenderer>(includeInactive: true).Where(each => each.Mesh is not null)
            .Select(each => (Bounds?)each.WorldBounds).Aggregate((Bounds?)null, (all, each) => all is { } so ? so.Including(each!.Value) : each);

    /// <summary>Why the template cannot be a stove in metres standing on its foot; null when it can.</summary>
    public static string? StoveProblem(SceneObject template)
    {
        if (BoundsOf(template) is not { } bounds)
            return $"'{template.Name}' draws nothing: no node below it has a mesh";

        if (UnitProblem(template.Name, bounds, Largest) is { } unit)
            return unit;

        var largest = Side(bounds);
        if (largest < Smallest)
            return $"'{template.Name}' measures only {Metres(largest)} across, which no stove does; model it in metres and export it at full size";

        if (bounds.Min.Y < -BelowFoot)
            return $"'{template.Name}' reaches {Metres(-bounds.Min.Y)} below its foot, so it lies on its back or its foot is not at the origin; "
                + "export it with +Y Up (Transform > +Y Up) and its foot at the origin";

        return null;
    }

    /// <summary>Why a template that measures more than <paramref name="most"/> looks modelled in other units than metres; null when it does not.</summary>
    public static string? UnitProblem(string name, Bounds bounds, float most)
    {
        var largest = Side(bounds);
        if (largest <= most)
            return null;

        var unit = largest / 1000 >= Smallest ? "millimetres" : largest / 100 >= Smallest && largest / 100 <= Largest ? "centimetres" : null;
        var size = $"'{name}' measures {Metres(largest)} across, more than a stove can ({Metres(most)})";
        return unit is null ? $"{size}; model it in metres" : $"{size}; this looks like {unit}; export in metres (in Blender: Unit Scale 1, lengths in metres, or scale it down and apply the scale)";
    }

    static float Side(Bounds bounds) => MathF.Max(bounds.Size.X, MathF.Max(bounds.Size.Y, bounds.Size.Z));

    static string Metres(float length) => length.ToString(length >= 10 ? "0" : "0.##", System.Globalization.CultureInfo.InvariantCulture) + " m";
}

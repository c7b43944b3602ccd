using Marvik.ContentBuilder.Modelling;

namespace Marvik.ContentBuilder.Stoves;

/// <summary>Firewood stacked end on in an opening: rows of logs, each row sitting in the hollows of the one below.</summary>
public static class LogStack
{
    /// <summary>
    /// Centres and radii of logs of at most <paramref name="radius"/> packed into an opening of that width and height, its
    /// lower left corner at the origin; each log keeps clear of the sides and of the others, a few a little thinner.
    /// </summary>
    public static IReadOnlyList<(Vector2 Centre, float Radius)> Pack(Vector2 opening, float radius, Random random)
    {
        List<(Vector2, float)> logs = [];
        var rise = radius * MathF.Sqrt(3);
        var across = (int)(opening.X / (2 * radius));
        var margin = (opening.X - across * 2 * radius) / 2;
        for (var row = 0; radius + row * rise + radius <= opening.Y; row++)
        {
            // Every other row sits one radius along, a log fewer, in the hollows of the row below.
            var shift = row % 2 == 1 ? radius : 0;
            for (var i = 0; i < across - row % 2; i++)
            {
                var centre = new Vector2(margin + shift + radius + i * 2 * radius, radius + row * rise);
                logs.Add((centre, radius * (0.86f + 0.13f * random.NextSingle())));
            }
        }

        return logs;
    }

    /// <summary>The logs as bark (first part) and sawn ends (second part), lying along z from 0 to about <paramref name="length"/>.</summary>
    public static MeshBuilder Mesh(IReadOnlyList<(Vector2 Centre, float Radius)> logs, float length, Random random)
    {
        var (bark, ends) = (new MeshBuilder(), new MeshBuilder());
        var lying = Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2);
        foreach (var (centre, r) in logs)
        {
            var l = length * (0.93f + 0.07f * random.NextSingle());
            var place = Solids.Place(new(centre, 0), lying);
            bark.Append(Solids.Lathe([new(r, 0, Sharp: true), new(r, l, Sharp: true)], 12, 0.25f), place, new(random.NextSingle(), random.NextSingle()));
            // The disc's picture runs out from the heart, so that the end grain reads as rings with the bark at the rim.
            var end = Solids.Lathe([new(0, 0), new(r, 0, Sharp: true)], 12, r);
            ends.Append(end, place);
            ends.Append(end, place * Matrix4x4.CreateScale(1, 1, -1) * Matrix4x4.CreateTranslation(0, 0, l));
        }

        return bark.NextPart().Append(ends);
    }
}

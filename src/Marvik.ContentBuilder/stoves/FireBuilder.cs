using System.Text.Json.Nodes;
using Marvik.ContentBuilder.Gltf;
using Marvik.ContentBuilder.Modelling;

namespace Marvik.ContentBuilder.Stoves;

/// <summary>
/// The fire in a firebox: logs on a bed of embers and ash, tongues of flame, the flame and spark particles, a warm
/// flickering light and the crackling sound, under a node "Fire" that carries the controller which lights and puts them out.
/// </summary>
public static class FireBuilder
{
    public const string SoundName = "FireCrackle";

    /// <summary>The embers' glow breathes between these while the fire burns; the ash glows far less.</summary>
    public static readonly float[] EmberStart = [2.4f, 1.05f, 0.36f], EmberEnd = [1.3f, 0.45f, 0.12f];
    public static readonly float[] AshStart = [0.55f, 0.2f, 0.06f], AshEnd = [0.25f, 0.08f, 0.02f];

    public static SceneObject Build(SceneObject firebox, Firebox box, StoveMaterials materials, int seed)
    {
        var random = new Random(seed);
        StoveParts.Part(firebox, "Logs", Logs(box, random), materials.Bark);
        StoveParts.Part(firebox, "Embers", Bed(box, random, 0.9f, 54), materials.Embers);
        StoveParts.Part(firebox, "EmberAsh", Bed(box, random, 0.75f, 22), materials.EmberAsh);

        var fire = firebox.Child("Fire");
        fire.Transform.LocalPosition = box.Floor;
        StoveParts.Part(fire, "FlameTongues", Tongues(box, random), materials.LargeFlame);
        Particles(fire, box, materials, seed);
        var light = fire.Child("FireLight");
        // Low at the front of the bed, just behind the glass: it warms the lining and the floor in front as the fire does,
        // but the stove's front faces away from it, so that glossy tiles and enamel show no bright spot where the body
        // should hide the flames.
        light.Transform.LocalPosition = new(0, 0.03f, box.Depth / 2 - 0.03f);
        light.Add(new ComponentList()
            .Add(nameof(Light), new() { ["lightType"] = "Point", ["color"] = Numbers(1f, 0.6f, 0.3f), ["intensity"] = 3.5f, ["range"] = 3f })
            // Its sway carries the light well out in front of the pane, so it stays gentle enough not to wash the stove's own front.
            .Add("FireLight", new() { ["intensity"] = 1.1f, ["multiplier"] = 1.1f, ["speed"] = 1f }));
        fire.Child("FireSound").Add(new ComponentList().Add(nameof(AudioSource), new()
        {
            ["clip"] = SoundName,
            ["loop"] = true,
            ["volume"] = 0.8f,
            ["playOnAwake"] = true,
            ["spatialBlend"] = 0.5f,
            ["minDistance"] = 1.5f,
            ["maxDistance"] = 15f,
        }));
        fire.Add(new ComponentList().Add("FireParticleSystemController", new()
        {
            ["fireParticleSystem"] = "Flames",
            ["fireEmberParticleSystem"] = "Sparks",
            ["fireLight"] = "FireLight",
            ["emberEmissionStartColor"] = Numbers(EmberStart),
            ["emberEmissionEndColor"] = Numbers(EmberEnd),
            ["emberAshEmissiionStartColor"] = Numbers(AshStart),
            ["emberAshEmissionEndColor"] = Numbers(AshEnd),
            ["largeFlameMaterial"] = materials.LargeFlame.Name,
            ["emberMaterial"] = materials.Embers.Name,
            ["emberAshMaterial"] = materials.EmberAsh.Name,
            ["audioSource"] = "FireSound",
        }));
        return fire;
    }

    /// <summary>Flames licking up from the bed and a few sparks, both pointing their emitters upwards (+z of the node turned to +y).</summary>
    static void Particles(SceneObject fire, Firebox box, StoveMaterials materials, int seed)
    {
        var upwards = Quaternion.CreateFromAxisAngle(Vector3.UnitX, -MathF.PI / 2);
        var flames = fire.Child("Flames");
        (flames.Transform.LocalPosition, flames.Transform.LocalRotation) = (new(0, 0.04f, 0), upwards);
        var size = MathF.Min(box.Width, box.Height);
        flames.Add(new ComponentList().Add(nameof(ParticleSystem), new()
        {
            ["duration"] = 2f,
            ["looping"] = true,
            ["playOnAwake"] = false,
            ["seed"] = seed & 0xFFFF,
            ["startLifetime"] = Numbers(0.45f, 0.85f),
            ["startSpeed"] = Numbers(0.12f, 0.28f),
            ["startSize"] = Numbers(size * 0.28f, size * 0.5f),
            ["startRotation"] = Numbers(-8, 8),
            ["startColor"] = new JsonArray(Numbers(1, 0.9f, 0.75f), Numbers(1, 0.7f, 0.45f)),
            ["maxParticles"] = 90,
            ["rateOverTime"] = 45f + 40 * box.Width,
            ["shape"] = new JsonObject { ["kind"] = "Box", ["boxSize"] = Numbers(box.Width * 0.6f, box.Depth * 0.45f, 0.02f) },
            ["sizeOverLifetime"] = new JsonArray(Numbers(0, 0.55f), Numbers(0.35f, 1), Numbers(1, 0.25f)),
            ["colorOverLifetime"] = new JsonArray(Key(0, 1, 1, 1, 0), Key(0.2f, 1, 1, 1, 1), Key(0.7f, 1, 0.75f, 0.5f, 0.7f), Key(1, 1, 0.5f, 0.2f, 0)),
            ["material"] = materials.LargeFlame.Name,
        }));
        var sparks = fire.Child("Sparks");
        (sparks.Transform.LocalPosition, sparks.Transform.LocalRotation) = (new(0, 0.06f, 0), upwards);
        sparks.Add(new ComponentList().Add(nameof(ParticleSystem), new()
        {
            ["duration"] = 3f,
            ["looping"] = true,
            ["playOnAwake"] = false,
            ["seed"] = (seed >> 4) & 0xFFFF,
            ["startLifetime"] = Numbers(0.6f, 1.4f),
            ["startSpeed"] = Numbers(0.25f, 0.6f),
            ["startSize"] = Numbers(0.006f, 0.014f),
            ["startColor"] = new JsonArray(Numbers(1, 0.8f, 0.45f), Numbers(1, 0.5f, 0.15f)),
            ["gravityModifier"] = 0.04f,
            ["maxParticles"] = 40,
            ["rateOverTime"] = 5f,
            ["bursts"] = new JsonArray(new JsonObject { ["time"] = 1.1f, ["count"] = 6, ["cycles"] = 1 }),
            ["shape"] = new JsonObject { ["kind"] = "Cone", ["angle"] = 18f, ["radius"] = box.Width * 0.25f },
            ["colorOverLifetime"] = new JsonArray(Key(0, 1, 1, 1, 1), Key(0.6f, 1, 0.7f, 0.4f, 0.9f), Key(1, 1, 0.3f, 0.1f, 0)),
            ["material"] = materials.Spark.Name,
        }));
    }

    /// <summary>Logs side by side on the bed and one across them, sized to the firebox.</summary>
    static MeshBuilder Logs(Firebox box, Random random)
    {
        var logs = new MeshBuilder();
        var length = MathF.Min(box.Width * 0.8f, 0.42f);
        var across = Math.Max(2, (int)MathF.Round(box.Width / 0.26f));
        var radius = Math.Clamp(box.Height * 0.1f, 0.026f, 0.042f);
        List<(Vector3 At, float Radius, float Length, float Yaw)> placed = [];
        for (var i = 0; i < across / 2; i++)
        {
            var x = across <= 3 ? 0 : float.Lerp(-box.Width / 4, box.Width / 4, i / MathF.Max(across / 2 - 1, 1));
            placed.Add((new(x - 0.01f, radius + 0.004f, box.Depth * 0.12f), radius, length, 8 - 16 * random.NextSingle()));
            placed.Add((new(x + 0.01f, radius * 1.08f + 0.004f, -box.Depth * 0.18f), radius * 1.08f, length * 1.04f, -6 + 12 * random.NextSingle()));
        }

        placed.Add((new(0, radius * 2.9f, -box.Depth * 0.04f), radius * 0.9f, MathF.Min(length, box.Depth * 0.95f), 60 + 20 * random.NextSingle()));
        foreach (var (at, r, l, yaw) in placed)
        {
            var lying = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 2) * Quaternion.CreateFromAxisAngle(Vector3.UnitY, yaw * MathF.PI / 180);
            var log = Solids.Cylinder(r, l, 0.008f, 14, 0.2f);
            logs.Append(log, Matrix4x4.CreateTranslation(0, -l / 2, 0) * Matrix4x4.CreateFromQuaternion(lying) * Matrix4x4.CreateTranslation(box.Floor + at));
        }

        return logs;
    }

    /// <summary>A bed of flattened lumps over the firebox floor.</summary>
    static MeshBuilder Bed(Firebox box, Random random, float spread, int count)
    {
        var bed = new MeshBuilder();
        var lump = Solids.Lathe([.. Solids.Arc(Vector2.Zero, 1, -90, 90, 4)], 7);
        var scale = Math.Clamp(box.Width / 0.3f, 0.8f, 1.6f);
        count = (int)(count * scale);
        for (var i = 0; i < count; i++)
        {
            var at = box.Floor + new Vector3((random.NextSingle() - 0.5f) * box.Width * spread, 0.004f, (random.NextSingle() - 0.5f) * box.Depth * spread);
            var size = 0.012f + 0.014f * random.NextSingle();
            var turn = Quaternion.CreateFromAxisAngle(Vector3.UnitY, random.NextSingle() * MathF.Tau);
            bed.Append(lump, Solids.Place(at, turn, new(size * 1.3f, size * 0.55f, size)));
        }

        return bed;
    }

    /// <summary>Upright cards of flame standing in the logs, crossing each other so that they read from any side.</summary>
    static MeshBuilder Tongues(Firebox box, Random random)
    {
        var cards = new MeshBuilder();
        var count = Math.Max(3, (int)MathF.Round(box.Width / 0.09f));
        var height = MathF.Min(box.Height * 0.72f, 0.36f);
        for (var i = 0; i < count; i++)
        {
            var x = (i - (count - 1) / 2f) / count * box.Width * 0.8f;
            var z = (random.NextSingle() - 0.5f) * box.Depth * 0.35f;
            var tall = height * (0.65f + 0.35f * random.NextSingle());
            var yaw = (i % 2 == 0 ? 1 : -1) * (25 + 20 * random.NextSingle()) * MathF.PI / 180;
            Card(cards, new(x, 0.03f, z), new(tall * 0.5f, tall), yaw);
        }

        return cards;
    }

    /// <summary>A quad standing on <paramref name="foot"/>, seen from both sides, its picture upright.</summary>
    static void Card(MeshBuilder cards, Vector3 foot, Vector2 size, float yaw)
    {
        var turn = Quaternion.CreateFromAxisAngle(Vector3.UnitY, yaw);
        var across = Vector3.Transform(Vector3.UnitX, turn) * size.X / 2;
        var normal = Vector3.Transform(Vector3.UnitZ, turn);
        var (a, b) = (foot - across, foot + across);
        var up = new Vector3(0, size.Y, 0);
        foreach (var facing in new[] { normal, -normal })
            cards.Face(new Vertex(a, facing, new(0, 1)), new Vertex(b, facing, new(1, 1)), new Vertex(b + up, facing, new(1, 0)), new Vertex(a + up, facing, new(0, 0)));
    }

    static JsonArray Key(float time, float r, float g, float b, float a) => new(time, Numbers(r, g, b, a));

    static JsonArray Numbers(params float[] values) => new([.. values.Select(value => (JsonNode)value)]);
}

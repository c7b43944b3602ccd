using System.Text.Json.Nodes;
using Marvik.ContentBuilder.Gltf;
using Marvik.ContentBuilder.Modelling;
using Marvik.Scenes;

namespace Marvik.ContentBuilder.Stoves;

/// <summary>
/// The fire in a firebox: logs on a bed of embers and ash, tongues of flame, the flame and spark particles, a warm
/// flickering light and the crackling sound, under a node "Fire" that carries the controller which lights and puts them out.
/// </summary>
public static class FireBuilder
{
    public const string SoundName = "FireCrackle";

    /// <summary>The embers' glow breathes between these while the fire burns; the ash glows far less.</summary>
    public static readonly float[] EmberStart = [3.8f, 2.3f, 0.8f], EmberEnd = [2.1f, 0.95f, 0.25f];
    public static readonly float[] AshStart = [0.55f, 0.2f, 0.06f], AshEnd = [0.25f, 0.08f, 0.02f];

    /// <summary>The fire's light flickers between the first intensity and the two together.</summary>
    public const float LightLow = 3.4f, LightFlicker = 3f;

    /// <summary>The sparks rise from this height over the firebox floor, at most this fast (m/s), in a cone this wide (degrees).</summary>
    const float SparkFoot = 0.06f, SparkSpeed = 0.3f, SparkAngle = 8f;

    public static SceneObject Build(SceneObject firebox, Firebox box, StoveMaterials materials, int seed)
    {
        var random = new Random(seed);
        // The logs burn: charred black, glowing along their cracks with the embers.
        StoveParts.Part(firebox, "Logs", Logs(box, random), materials.Embers);
        StoveParts.Part(firebox, "Embers", Bed(box, random, 0.9f, 90, glowing: materials.EmberPicture), materials.Embers);
        // Ash lies in thin flakes over the coals, not in pebbles.
        StoveParts.Part(firebox, "EmberAsh", Bed(box, random, 0.75f, 14, flatness: 0.28f), materials.EmberAsh);

        var fire = firebox.Child("Fire");
        fire.Transform.LocalPosition = box.Floor;
        StoveParts.Part(fire, "FlameTongues", Tongues(box, random), materials.LargeFlame);
        Particles(fire, box, materials, seed);
        // The flicker sways the light on its own node, far along its depth; the mount squeezes that depth, so that the light
        // stays in the firebox, just behind the glass, and warms the lining, the logs and the floor in front. Bright and of
        // short reach, it falls off as a flame's light does: strong on the bricks a hand away, milder on the room's floor.
        var mount = fire.Child("FireLightMount");
        (mount.Transform.LocalPosition, mount.Transform.LocalScale) = (new(0, 0.02f, box.Depth * 0.18f), new(1, 1, 0.03f));
        mount.Child("FireLight").Add(new ComponentList()
            .Add(nameof(Light), new()
            {
                ["lightType"] = "Point",
                ["color"] = Numbers(1f, 0.58f, 0.28f),
                ["intensity"] = LightLow + LightFlicker / 2,
                ["range"] = 2.2f,
                ["cullingMask"] = ~(1 << StoveAssembly.OutsideLayer | 1 << RoomMeasures.CeilingLayer),
                // Saved out, as the fire is: the fire's controller switches it on with the flames, and until then nothing glows.
                ["enabled"] = false,
            })
            .Add("FireLight", new() { ["intensity"] = LightLow, ["multiplier"] = LightFlicker, ["speed"] = 1.3f }));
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

    /// <summary>
    /// Tongues of flame rising from the logs and a few sparks, both pointing their emitters upwards (+z of the node turned
    /// to +y). Each tongue is a swaying lick of the renderer's own, its root on the logs; many overlap into a soft fire.
    /// </summary>
    static void Particles(SceneObject fire, Firebox box, StoveMaterials materials, int seed)
    {
        var upwards = Quaternion.CreateFromAxisAngle(Vector3.UnitX, -MathF.PI / 2);
        var flames = fire.Child("Flames");
        var size = MathF.Min(box.Width, box.Height);
        (flames.Transform.LocalPosition, flames.Transform.LocalRotation) = (new(0, LogRadius(box) * 2.2f + size * 0.2f, -box.Depth * 0.04f), upwards);
        flames.Add(new ComponentList().Add(nameof(ParticleSystem), new()
        {
            ["duration"] = 2f,
            ["looping"] = true,
            ["playOnAwake"] = false,
            ["seed"] = seed & 0xFFFF,
            ["startLifetime"] = Numbers(0.5f, 0.95f),
            ["startSpeed"] = Numbers(0.06f, 0.16f),
            ["startSize"] = Numbers(size * 0.3f, size * 0.5f),
            ["startRotation"] = Numbers(-6, 6),
            ["startColor"] = new JsonArray(Numbers(1, 0.95f, 0.85f), Numbers(1, 0.75f, 0.5f)),
            ["maxParticles"] = 90,
            ["rateOverTime"] = 32f + 32 * box.Width,
            ["shape"] = new JsonObject { ["kind"] = "Box", ["boxSize"] = Numbers(FuelWidth(box) * 0.78f, box.Depth * 0.4f, 0.02f) },
            ["sizeOverLifetime"] = new JsonArray(Numbers(0, 0.5f), Numbers(0.3f, 1), Numbers(1, 0.7f)),
            ["colorOverLifetime"] = new JsonArray(Key(0, 1, 1, 1, 0), Key(0.18f, 1, 1, 1, 0.85f), Key(0.65f, 1, 0.8f, 0.6f, 0.55f), Key(1, 1, 0.55f, 0.3f, 0)),
            ["material"] = materials.FlameLicks.Name,
        }));
        // Sparks die before they reach the firebox's ceiling, and their cone, born inside its depth, stays behind the glass.
        var sparks = fire.Child("Sparks");
        (sparks.Transform.LocalPosition, sparks.Transform.LocalRotation) = (new(0, SparkFoot, 0), upwards);
        var climb = box.Height * 0.8f - SparkFoot;
        var drift = climb * MathF.Tan(SparkAngle * MathF.PI / 180);
        sparks.Add(new ComponentList().Add(nameof(ParticleSystem), new()
        {
            ["duration"] = 3f,
            ["looping"] = true,
            ["playOnAwake"] = false,
            ["seed"] = (seed >> 4) & 0xFFFF,
            ["startLifetime"] = Numbers(climb / SparkSpeed * 0.5f, climb / SparkSpeed),
            ["startSpeed"] = Numbers(SparkSpeed * 0.4f, SparkSpeed),
            ["startSize"] = Numbers(0.006f, 0.014f),
            ["startColor"] = new JsonArray(Numbers(1, 0.8f, 0.45f), Numbers(1, 0.5f, 0.15f)),
            ["gravityModifier"] = 0.04f,
            ["maxParticles"] = 40,
            ["rateOverTime"] = 5f,
            ["bursts"] = new JsonArray(new JsonObject { ["time"] = 1.1f, ["count"] = 6, ["cycles"] = 1 }),
            ["shape"] = new JsonObject { ["kind"] = "Cone", ["angle"] = SparkAngle, ["radius"] = MathF.Min(FuelWidth(box) * 0.3f, box.Depth / 2 - drift - 0.02f) },
            ["colorOverLifetime"] = new JsonArray(Key(0, 1, 1, 1, 1), Key(0.6f, 1, 0.7f, 0.4f, 0.9f), Key(1, 1, 0.3f, 0.1f, 0)),
            ["material"] = materials.Spark.Name,
        }));
    }

    /// <summary>
    /// Two rows of logs laid end to end over the fuel's width, and one across them, sized to the firebox: a wide firebox
    /// gets more logs, not longer ones, so that every flame has wood under it.
    /// </summary>
    static MeshBuilder Logs(Firebox box, Random random)
    {
        var logs = new MeshBuilder();
        var fuel = FuelWidth(box);
        var length = MathF.Min(fuel, 0.42f);
        var perRow = (int)MathF.Ceiling(fuel / length - 0.01f);
        var radius = LogRadius(box);
        List<(Vector3 At, float Radius, float Length, float Yaw)> placed = [];
        for (var i = 0; i < perRow; i++)
        {
            var x = perRow == 1 ? 0 : float.Lerp(-(fuel - length) / 2, (fuel - length) / 2, i / (perRow - 1f));
            placed.Add((new(x - 0.01f, radius + 0.004f, box.Depth * 0.12f), radius, length, 8 - 16 * random.NextSingle()));
            placed.Add((new(x + 0.01f, radius * 1.08f + 0.004f, -box.Depth * 0.18f), radius * 1.08f, length * 1.04f, -6 + 12 * random.NextSingle()));
        }

        placed.Add((new(0, radius * 2.9f, -box.Depth * 0.04f), radius * 0.9f, MathF.Min(length, box.Depth * 0.95f), 60 + 20 * random.NextSingle()));
        foreach (var (at, r, l, yaw) in placed)
        {
            var lying = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 2) * Quaternion.CreateFromAxisAngle(Vector3.UnitY, yaw * MathF.PI / 180);
            var log = Solids.Cylinder(r, l, 0.008f, 14, 0.12f);
            logs.Append(log, Matrix4x4.CreateTranslation(0, -l / 2, 0) * Matrix4x4.CreateFromQuaternion(lying) * Matrix4x4.CreateTranslation(box.Floor + at));
        }

        return logs;
    }

    static float LogRadius(Firebox box) => Math.Clamp(box.Height * 0.1f, 0.026f, 0.042f);

    /// <summary>The width the logs cover, centred in the firebox; the flames rise within it.</summary>
    static float FuelWidth(Firebox box) => box.Width * 0.8f;

    /// <summary>
    /// A bed of flattened lumps over the firebox floor, each showing its own small piece of the picture. Given the
    /// <paramref name="glowing"/> picture, most lumps show one of its hot cracks under a cap of dark char, a core glowing
    /// round a crust, and the rest lie dark.
    /// </summary>
    static MeshBuilder Bed(Firebox box, Random random, float spread, int count, float flatness = 0.55f, Texture? glowing = null)
    {
        var bed = new MeshBuilder();
        var lump = Window(Solids.Lathe([.. Solids.Arc(Vector2.Zero, 1, -90, 90, 4)], 6), LumpWindow);
        var scale = Math.Clamp(box.Width / 0.3f, 0.8f, 1.6f);
        count = (int)(count * scale);
        for (var i = 0; i < count; i++)
        {
            var at = box.Floor + new Vector3((random.NextSingle() - 0.5f) * box.Width * spread, 0.004f, (random.NextSingle() - 0.5f) * box.Depth * spread);
            var size = 0.009f + 0.012f * random.NextSingle();
            var turn = Quaternion.CreateFromAxisAngle(Vector3.UnitY, random.NextSingle() * MathF.Tau);
            // No two alike: each lump stretched and flattened by its own share.
            var stretch = new Vector3(1.1f + 0.5f * random.NextSingle(), flatness * (0.7f + 0.6f * random.NextSingle()), 0.8f + 0.4f * random.NextSingle());
            var place = Solids.Place(at, turn, stretch * size);
            var piece = new Vector2(random.NextSingle(), random.NextSingle());
            if (glowing is null || random.NextSingle() >= HotLumps)
            {
                bed.Append(lump, place, piece);
                continue;
            }

            // A hot ember under a crust of char that leaves its core glowing round the crust's edge, lower on one side.
            bed.Append(lump, place, Brightest(glowing, random, piece, hottest: true));
            var crust = Window(Solids.Lathe([.. Solids.Arc(Vector2.Zero, 1.06f, 35 + 30 * random.NextSingle(), 90, 2)], 6), LumpWindow);
            var tilt = Quaternion.CreateFromAxisAngle(Vector3.UnitX, (random.NextSingle() - 0.5f) * 0.7f);
            bed.Append(crust, Matrix4x4.CreateFromQuaternion(tilt) * place, Brightest(glowing, random, piece, hottest: false));
        }

        return bed;
    }

    /// <summary>How much of its picture a lump shows round it and from its foot to its top.</summary>
    static readonly Vector2 LumpWindow = new(0.045f, 0.08f);

    /// <summary>The share of the embers that glow through a crack.</summary>
    const float HotLumps = 0.75f;

    /// <summary>Of a few pieces of the picture tried, the one whose top half, which shows on a lump, glows brightest, or darkest.</summary>
    static Vector2 Brightest(Texture picture, Random random, Vector2 first, bool hottest)
    {
        var sign = hottest ? 1 : -1;
        var (best, brightest) = (first, sign * Glow(picture, first));
        for (var i = 0; i < 12; i++)
        {
            var piece = new Vector2(random.NextSingle(), random.NextSingle());
            if (sign * Glow(picture, piece) is var glow && glow > brightest)
                (best, brightest) = (piece, glow);
        }

        return best;
    }

    static float Glow(Texture picture, Vector2 piece)
    {
        var sum = 0f;
        for (var step = 0; step < 16; step++)
        {
            var uv = piece + LumpWindow * new Vector2(step % 4 / 4f + 0.125f, 0.5f + step / 4 / 8f + 0.0625f);
            var (x, y) = ((int)(Frac(uv.X) * picture.Width), (int)(Frac(uv.Y) * picture.Height));
            sum += picture.Pixels[(y * picture.Width + x) * 4];
        }

        return sum;
    }

    static float Frac(float value) => value - MathF.Floor(value);

    /// <summary>The mesh with its picture coordinates shrunk by <paramref name="scale"/>, so that it shows only a piece of its picture.</summary>
    static MeshBuilder Window(MeshBuilder mesh, Vector2 scale)
    {
        var shrunk = new MeshBuilder();
        foreach (var vertex in mesh.Vertices)
            shrunk.Add(vertex.Position, vertex.Normal, vertex.Uv * scale);

        for (var i = 0; i < mesh.Indices.Count; i += 3)
            shrunk.Triangle(mesh.Indices[i], mesh.Indices[i + 1], mesh.Indices[i + 2]);

        return shrunk;
    }

    /// <summary>Low upright cards of flame standing in the logs, crossing each other so that they read from any side: the fire's steady heart under the moving tongues.</summary>
    static MeshBuilder Tongues(Firebox box, Random random)
    {
        var cards = new MeshBuilder();
        var count = Math.Max(3, (int)MathF.Round(box.Width / 0.09f));
        var height = MathF.Min(box.Height * 0.4f, 0.2f);
        for (var i = 0; i < count; i++)
        {
            var x = (i - (count - 1) / 2f) / count * FuelWidth(box);
            var z = (random.NextSingle() - 0.5f) * box.Depth * 0.35f;
            var tall = height * (0.65f + 0.35f * random.NextSingle());
            var yaw = (i % 2 == 0 ? 1 : -1) * (25 + 20 * random.NextSingle()) * MathF.PI / 180;
            Card(cards, new(x, 0.03f, z), new(tall * 1.1f, tall), yaw);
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

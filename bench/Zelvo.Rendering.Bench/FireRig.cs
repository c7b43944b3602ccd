namespace Zelvo.Rendering.Bench;

/// <summary>
/// A lit fire for a stove that brings none: licks of flame and a few sparks rising from the firebox floor, and a warm point
/// light in front of the logs that flickers.
/// </summary>
static class FireRig
{
    /// <summary>Adds the fire below the stove's root, over its logs, or over the firebox floor when it has none.</summary>
    /// <exception cref="InvalidDataException">The stove has no firebox.</exception>
    public static void Light(SceneObject stove)
    {
        var firebox = Part(stove, "Firebox") ?? throw new InvalidDataException($"'{stove.Name}' has no firebox.");
        var logs = Part(stove, "Logs") ?? firebox;
        var fire = stove.Child("Fire");
        // Over the front of the pile, towards the door (+z), so that the logs do not hide the roots of the flames.
        fire.Transform.Position = new(logs.Center.X, logs.Min.Y + logs.Size.Y * 0.7f, logs.Center.Z + logs.Size.Z * 0.15f);
        var width = logs.Size.X * 0.8f;

        var flames = fire.Child("Flames");
        // The cone opens along z, so z is turned upwards.
        flames.Transform.LocalRotation = Quaternion.Euler(-90, 0, 0);
        flames.Add(new ParticleSystem
        {
            Seed = 7,
            RateOverTime = 90,
            MaxParticles = 160,
            StartLifetime = new(0.5f, 0.95f),
            StartSpeed = new(0.16f, 0.3f),
            StartSize = new(width * 0.3f, width * 0.5f),
            StartRotation = new(-8, 8),
            StartColor = new(new Color(1f, 0.9f, 0.8f), new Color(1f, 0.75f, 0.55f)),
            Shape = new() { Kind = ParticleShapeKind.Box, BoxSize = new(width, logs.Size.Z * 0.4f, 0.01f) },
            SizeOverLifetime = new(new(0, 0.55f), new(0.3f, 1f), new(1, 0.35f)),
            ColorOverLifetime = new(new(0, new Color(0.6f, 0.7f, 1f, 0)), new(0.12f, new Color(1f, 0.95f, 0.85f, 0.55f)),
                new(0.55f, new Color(1f, 0.75f, 0.45f, 0.4f)), new(1, new Color(1f, 0.35f, 0.1f, 0))),
            RenderMode = ParticleRenderMode.Stretched,
            LengthScale = 1.7f,
            Material = new Material(Shaders.Unlit) { Name = "Flame" }.Set(Shaders.Transparent, 2f).Set(Shaders.Color, new Color(2f, 1.85f, 1.7f)),
        });

        var sparks = fire.Child("Sparks");
        sparks.Transform.LocalRotation = Quaternion.Euler(-90, 0, 0);
        sparks.Add(new ParticleSystem
        {
            Seed = 11,
            RateOverTime = 7,
            MaxParticles = 40,
            StartLifetime = new(0.5f, 1f),
            StartSpeed = new(0.2f, 0.42f),
            StartSize = new(0.006f, 0.012f),
            StartColor = new(new Color(1f, 0.8f, 0.4f), new Color(1f, 0.55f, 0.2f)),
            GravityModifier = -0.03f,
            Shape = new() { Kind = ParticleShapeKind.Cone, Angle = 18, Radius = width * 0.4f },
            ColorOverLifetime = new(new(0, Color.White), new(0.7f, new Color(1f, 0.5f, 0.2f, 0.8f)), new(1, new Color(0.6f, 0.1f, 0f, 0))),
            RenderMode = ParticleRenderMode.Stretched,
            VelocityScale = 0.04f,
            LengthScale = 1,
            Material = new Material(Shaders.Unlit) { Name = "Spark" }.Set(Shaders.Transparent, 2f).Set(Shaders.Color, new Color(3f, 2.4f, 1.6f)),
        });

        var glow = fire.Child("FireLight");
        // Low in front of the door, where the glow through the pane falls on the floor.
        glow.Transform.Position = new(firebox.Center.X, firebox.Min.Y, firebox.Max.Z + 0.2f);
        var light = glow.Add<Light>();
        (light.Type, light.Color, light.Range, light.Intensity) = (LightType.Point, new Color(1f, 0.55f, 0.22f), 2.6f, 3f);
        glow.Add(new Flicker { Base = 3f });
    }

    static Bounds? Part(SceneObject stove, string name) =>
        stove.FindAllInChildren<MeshRenderer>().FirstOrDefault(each => each.SceneObject.Name == name)?.WorldBounds;
}

/// <summary>Moves a light's intensity about its base the way a wood fire does: slow swells with quick flutters on top.</summary>
sealed class Flicker : Component
{
    public float Base { get; init; } = 1;

    float time;

    protected override void OnUpdate()
    {
        time += Time.Delta;
        var swell = MathF.Sin(time * 2.1f) * 0.5f + MathF.Sin(time * 3.7f + 1.3f) * 0.3f;
        var flutter = MathF.Sin(time * 13.3f) * MathF.Sin(time * 7.9f + 0.4f) * 0.35f;
        Get<Light>().Intensity = Base * (1 + 0.18f * swell + 0.12f * flutter);
    }
}


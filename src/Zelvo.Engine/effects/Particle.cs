namespace Zelvo.Engine;

/// <summary>One live particle, in the system's simulation space. Renderers draw it as a square facing the camera.</summary>
public struct Particle
{
    public Vector3 Position;
    public Vector3 Velocity;

    /// <summary>The edge of the square, in metres.</summary>
    public float Size;

    public float StartSize;
    public Color Color;
    public Color StartColor;

    /// <summary>Degrees about the line of sight.</summary>
    public float Rotation;

    /// <summary>Degrees a second.</summary>
    public float AngularVelocity;

    /// <summary>Seconds since it was born.</summary>
    public float Age;

    public float Lifetime;

    /// <summary>Picked at birth from 0 to 1, so that renderers can vary each particle's look and keep it for its life.</summary>
    public float Variant;

    public readonly float NormalizedAge => Lifetime > 0 ? Age / Lifetime : 1;
}

public enum ParticleShapeKind { Cone, Box, Sphere }

/// <summary>
/// Where particles are born and which way they set off, in the object's own space. A cone opens along z from a disc of
/// <see cref="Radius"/> by <see cref="Angle"/> degrees; a box of <see cref="BoxSize"/> sends them along z; a sphere of
/// <see cref="Radius"/> sends them outwards.
/// </summary>
public sealed record ParticleShape
{
    public ParticleShapeKind Kind { get; init; } = ParticleShapeKind.Cone;
    public float Angle { get; init; } = 25;
    public float Radius { get; init; } = 1;
    public Vector3 BoxSize { get; init; } = Vector3.One;
}

/// <summary><paramref name="Count"/> particles at once, <paramref name="Time"/> seconds into each cycle of the system, repeated <paramref name="Cycles"/> times.</summary>
public readonly record struct ParticleBurst(float Time, int Count, int Cycles = 1, float Interval = 0.01f);

/// <summary>How a particle's square is turned.</summary>
public enum ParticleRenderMode
{
    /// <summary>Facing the camera, turned by its rotation.</summary>
    Billboard,

    /// <summary>Facing the camera as far as it can while its length runs along its motion: licks of flame, streaks of sparks.</summary>
    Stretched,

    /// <summary>Standing upright in the world and turned about the upright to face the camera, as a flame stands from any side.</summary>
    Upright,
}

public enum SimulationSpace
{
    /// <summary>Particles move along with the object.</summary>
    Local,

    /// <summary>Particles stay where they were born when the object moves.</summary>
    World,
}

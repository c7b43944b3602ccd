namespace Zelvo.Engine;

/// <summary>
/// Flames, embers and sparks: particles born by a rate and in bursts, moved and faded each frame on the world's clock.
/// The same seed and the same steps give the same particles. Renderers read <see cref="Particles"/> in the space that
/// <see cref="SimulationToWorld"/> maps into the world, and draw them with <see cref="Material"/>.
/// </summary>
public sealed class ParticleSystem : Component
{
    const float Gravity = 9.81f;

    static readonly PerWorld<SnapshotList<ParticleSystem>> running = new(() => new());

    Particle[] particles = [];
    SeededRandom random;
    double time;
    float owedParticles;

    /// <summary>The enabled systems on active objects.</summary>
    public static ReadOnlySpan<ParticleSystem> All => running.Value.Items;

    /// <summary>Seconds of one cycle; a looping system starts the next cycle after it.</summary>
    public float Duration { get; set; } = 5;

    public bool Looping { get; set; } = true;
    public bool PlayOnAwake { get; set; } = true;
    public FloatRange StartLifetime { get; set; } = 5;

    /// <summary>Metres a second along the shape's direction.</summary>
    public FloatRange StartSpeed { get; set; } = 5;

    public FloatRange StartSize { get; set; } = 1;

    /// <summary>Degrees.</summary>
    public FloatRange StartRotation { get; set; } = 0;

    /// <summary>Degrees a second.</summary>
    public FloatRange AngularVelocity { get; set; } = 0;

    public ColorRange StartColor { get; set; } = Color.White;

    /// <summary>Shares of the earth's pull; 0 lets particles float.</summary>
    public float GravityModifier { get; set; }

    public SimulationSpace SimulationSpace { get; set; }
    public float SimulationSpeed { get; set; } = 1;
    public int MaxParticles { get; set; } = 1000;
    public uint Seed { get; set; }

    public bool EmissionEnabled { get; set; } = true;

    /// <summary>Particles a second.</summary>
    public float RateOverTime { get; set; } = 10;

    public List<ParticleBurst> Bursts { get; set; } = [];
    public ParticleShape Shape { get; set; } = new();

    /// <summary>Metres a second added to each particle's own motion, in the simulation space.</summary>
    public Vector3 VelocityOverLifetime { get; set; }

    /// <summary>Multiplies the start size, over the age from 0 (born) to 1 (gone).</summary>
    public Curve? SizeOverLifetime { get; set; }

    /// <summary>Multiplies the start colour, over the age from 0 (born) to 1 (gone).</summary>
    public Gradient? ColorOverLifetime { get; set; }

    public ParticleRenderMode RenderMode { get; set; }

    /// <summary>For <see cref="ParticleRenderMode.Stretched"/> and <see cref="ParticleRenderMode.Upright"/>: the length as a multiple of the size.</summary>
    public float LengthScale { get; set; } = 2;

    /// <summary>For <see cref="ParticleRenderMode.Stretched"/>: seconds of motion added to the length, so fast particles streak.</summary>
    public float VelocityScale { get; set; }

    /// <summary>
    /// What the particles are drawn with, usually an unlit additive material; without a picture of its own a renderer draws
    /// each particle as a lick of flame.
    /// </summary>
    public Material? Material { get; set; }

    public ReadOnlySpan<Particle> Particles => particles.AsSpan(0, ParticleCount);
    public int ParticleCount { get; private set; }

    /// <summary>Playing and not paused; false right after <see cref="Stop"/>, though the last particles still live out.</summary>
    public bool IsPlaying { get; private set; }

    public bool IsPaused { get; private set; }
    public bool IsEmitting => IsPlaying && EmissionEnabled && (Looping || time < Duration);

    /// <summary>Whether it plays or still has particles.</summary>
    public bool IsAlive => IsPlaying || ParticleCount > 0;

    /// <summary>Seconds into the current cycle.</summary>
    public float Time => (float)(Looping && Duration > 0 ? time % Duration : time);

    public Matrix4x4 SimulationToWorld => SimulationSpace == SimulationSpace.World ? Matrix4x4.Identity : Transform.LocalToWorld;

    /// <summary>Starts, or goes on after a pause, this system and, if asked, those below it.</summary>
    public void Play(bool withChildren = true) => ForEach(withChildren, static system => system.PlayOwn());

    /// <summary>Ends emitting; with <paramref name="clear"/> the live particles go too, else they live out.</summary>
    public void Stop(bool withChildren = true, bool clear = false) => ForEach(withChildren, system => system.StopOwn(clear));

    public void Pause(bool withChildren = true) => ForEach(withChildren, static system => system.IsPaused = system.IsPlaying);

    public void Clear(bool withChildren = true) => ForEach(withChildren, static system => system.ParticleCount = 0);

    /// <summary>Gives birth to particles at once, as the shape and start values say, playing or not.</summary>
    public void Emit(int count)
    {
        var (toWorld, world) = (Transform.LocalToWorld, SimulationSpace == SimulationSpace.World);
        for (var i = 0; i < count && ParticleCount < Capacity(); i++)
            particles[ParticleCount++] = Born(toWorld, world);
    }

    /// <summary>Replaces the live particles, up to <see cref="MaxParticles"/>.</summary>
    public void SetParticles(ReadOnlySpan<Particle> replacement)
    {
        ParticleCount = Math.Min(replacement.Length, Capacity());
        replacement[..ParticleCount].CopyTo(particles);
    }

    protected override void OnEnable()
    {
        running.Value.Add(this);
        if (PlayOnAwake)
            PlayOwn();
    }

    protected override void OnDisable()
    {
        running.Value.Remove(this);
        StopOwn(clear: true);
    }

    protected override void OnUpdate()
    {
        if (IsPaused || !IsAlive)
            return;

        var step = Engine.Time.Delta * SimulationSpeed;
        Move(step);
        if (IsPlaying)
            EmitOver(step);
    }

    void PlayOwn()
    {
        if (IsPaused)
        {
            IsPaused = false;
            return;
        }

        if (IsPlaying)
            return;

        (IsPlaying, time, owedParticles, random) = (true, 0, 0, new(Seed));
        if (EmissionEnabled)
            EmitBursts(-1, 0);
    }

    void StopOwn(bool clear)
    {
        (IsPlaying, IsPaused) = (false, false);
        if (clear)
            ParticleCount = 0;
    }

    void ForEach(bool withChildren, Action<ParticleSystem> act)
    {
        if (!withChildren)
        {
            act(this);
            return;
        }

        foreach (var each in SceneObject.Branch(includeInactive: true))
        {
            foreach (var system in each.FindAll<ParticleSystem>())
                act(system);
        }
    }

    void Move(float step)
    {
        var gravity = Vector3.Down * Gravity * GravityModifier;
        if (SimulationSpace == SimulationSpace.Local)
            gravity = Transform.InverseTransformDirection(gravity);

        var pull = (gravity * step, VelocityOverLifetime * step);
        for (var i = 0; i < ParticleCount; i++)
        {
            ref var particle = ref particles[i];
            particle.Age += step;
            if (particle.Age >= particle.Lifetime)
            {
                particles[i--] = particles[--ParticleCount];
                continue;
            }

            particle.Velocity += pull.Item1;
            particle.Position += particle.Velocity * step + pull.Item2;
            particle.Rotation += particle.AngularVelocity * step;
            var age = particle.NormalizedAge;
            particle.Size = particle.StartSize * (SizeOverLifetime?.Evaluate(age) ?? 1);
            particle.Color = particle.StartColor * (ColorOverLifetime?.Evaluate(age) ?? Color.White);
        }
    }

    void EmitOver(float step)
    {
        var before = time;
        time = Looping ? time + step : Math.Min(time + step, Duration);
        if (EmissionEnabled && time > before)
        {
            owedParticles += RateOverTime * (float)(time - before);
            var due = (int)owedParticles;
            owedParticles -= due;
            Emit(due);
            EmitBursts(before, time);
        }

        if (!Looping && time >= Duration && ParticleCount == 0)
            IsPlaying = false;
    }

    /// <summary>Fires the bursts whose moments lie in (from, to] of the system's running time.</summary>
    void EmitBursts(double from, double to)
    {
        var cycle = Looping && Duration > 0 ? Duration : double.PositiveInfinity;
        foreach (var burst in Bursts)
        {
            for (var round = 0; round < Math.Max(burst.Cycles, 1); round++)
            {
                var offset = burst.Time + round * burst.Interval;
                var first = double.IsFinite(cycle) ? Math.Floor((from - offset) / cycle) + 1 : 0;
                for (var at = offset + Math.Max(first, 0) * (double.IsFinite(cycle) ? cycle : 0); at <= to; at += cycle)
                {
                    if (at > from)
                        Emit(burst.Count);

                    if (!double.IsFinite(cycle))
                        break;
                }
            }
        }
    }

    int Capacity()
    {
        var capacity = Math.Max(MaxParticles, 0);
        if (particles.Length != capacity)
            Array.Resize(ref particles, capacity);

        ParticleCount = Math.Min(ParticleCount, capacity);
        return capacity;
    }

    Particle Born(Matrix4x4 toWorld, bool world)
    {
        var (position, direction) = Shape.Kind switch
        {
            ParticleShapeKind.Box => ((new Vector3(random.NextFloat(), random.NextFloat(), random.NextFloat()) - new Vector3(0.5f)) * Shape.BoxSize, Vector3.Forward),
            ParticleShapeKind.Sphere => Outwards(random.InsideUnitSphere() * Shape.Radius),
            _ => Cone(random.InsideUnitCircle()),
        };

        var velocity = direction * StartSpeed.Pick(ref random);
        if (world)
            (position, velocity) = (Vector3.Transform(position, toWorld), Vector3.TransformNormal(velocity, toWorld));

        var (size, color) = (StartSize.Pick(ref random), StartColor.Pick(ref random));
        return new()
        {
            Position = position,
            Velocity = velocity,
            StartSize = size,
            Size = size * (SizeOverLifetime?.Evaluate(0) ?? 1),
            StartColor = color,
            Color = color * (ColorOverLifetime?.Evaluate(0) ?? Color.White),
            Rotation = StartRotation.Pick(ref random),
            AngularVelocity = AngularVelocity.Pick(ref random),
            Lifetime = StartLifetime.Pick(ref random),
            Variant = random.NextFloat(),
        };
    }

    (Vector3, Vector3) Cone(Vector2 disc) =>
        (new(disc * Shape.Radius, 0), Vector3.Normalize(new(disc * MathF.Tan(Math.Clamp(Shape.Angle, 0, 89) * Maths.DegToRad), 1)));

    (Vector3, Vector3) Outwards(Vector3 point) => (point, point.Normalized is { } away && away != Vector3.Zero ? away : random.OnUnitSphere());
}

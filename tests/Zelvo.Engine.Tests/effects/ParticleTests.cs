/*
 * Checks the emission, life and motion of particle systems by stepping frames of a sixtieth of a
 * second and reading the particles back. Fire builds the systems, nearly all of them, with a fixed
 * seed and a lifetime of one second, so counts and positions repeat from run to run. They don't
 * play on awake, so time starts for a system when a test calls Play or Emit. Tests that need exact
 * births set the emission rate to zero and use bursts or Emit instead.
 */
namespace Zelvo.Engine.Tests;

public sealed class ParticleTests : IDisposable
{
    readonly TestWorld app = new();

    public void Dispose() => app.Dispose();

    static ParticleSystem Fire(Action<ParticleSystem>? set = null, string name = "Fire")
    {
        var system = new ParticleSystem { PlayOnAwake = false, StartSpeed = new(0.5f, 1), StartSize = new(0.1f, 0.3f), StartLifetime = 1, Seed = 7 };
        // The test's own settings come after the defaults, so they win, and before the system
        // joins an object, so it is fully configured when added.
        set?.Invoke(system);
        return new SceneObject(name).Add(system);
    }

    [Fact]
    public void The_same_seed_and_steps_give_the_same_particles_and_another_seed_others()
    {
        var (one, two, other) = (Fire(), Fire(), Fire(system => system.Seed = 8));
        foreach (var system in new[] { one, two, other })
            system.Play();

        app.Step(30);

        // Thirty frames are half a second, so five births match ten a second, and with a lifetime
        // of one second none has died yet.
        Assert.Equal(5, one.ParticleCount);
        Assert.Equal(one.Particles.ToArray(), two.Particles.ToArray());
        Assert.NotEqual(one.Particles.ToArray(), other.Particles.ToArray());
        Assert.All(one.Particles.ToArray(), particle => Assert.InRange(particle.StartSize, 0.1f, 0.3f));
    }

    [Fact]
    public void Bursts_come_at_their_time_in_every_cycle_and_the_count_stays_under_the_maximum()
    {
        // Nothing but the bursts creates particles here, and a lifetime of 10 seconds keeps them
        // all alive throughout, so the count is a plain sum.
        var system = Fire(each => (each.RateOverTime, each.Duration, each.StartLifetime, each.MaxParticles, each.Bursts) = (0, 1, 10, 40, [new(0, 20), new(0.5f, 5)]));

        system.Play();
        Assert.Equal(20, system.ParticleCount);
        // One frame more than half a second, so the burst at 0.5 is surely past: 20 + 5 = 25.
        // Thirty frames later the second cycle has begun, and its burst of 20 would make 45 but is
        // cut at 40.
        app.Step(31);
        Assert.Equal(25, system.ParticleCount);
        app.Step(30);
        Assert.Equal(40, system.ParticleCount);
    }

    [Fact]
    public void A_stopped_system_lets_its_particles_live_out_and_a_single_cycle_ends_by_itself()
    {
        var looping = Fire();
        var once = Fire(each => (each.Looping, each.Duration) = (false, 0.5f));
        looping.Play();
        once.Play();
        app.Step(30);

        looping.Stop();
        Assert.False(looping.IsPlaying);
        Assert.True(looping.IsAlive);
        var left = looping.ParticleCount;
        // At 40 frames even the oldest particle is younger than its one second, so the count can
        // change only through new births, and there are none after Stop.
        app.Step(10);
        Assert.Equal(left, looping.ParticleCount);
        // Emission ended by itself at 0.5 seconds, yet the system counts as playing while its last
        // particles live. A call to Stop, by contrast, ends IsPlaying at once.
        Assert.True(once.IsPlaying);

        // This makes 100 frames, about 1.67 seconds. The last births, at about 0.5 seconds, died
        // by 1.5, so both systems are empty.
        app.Step(60);
        Assert.Equal((0, false, false), (looping.ParticleCount, once.IsAlive, once.IsPlaying));
    }

    [Fact]
    public void Pause_holds_the_particles_still_and_clear_removes_them()
    {
        var system = Fire();
        system.Play();
        app.Step(20);
        // ToArray copies the particles, so later steps can't change what the comparison uses.
        var held = system.Particles.ToArray();

        system.Pause();
        app.Step(20);
        Assert.Equal(held, system.Particles.ToArray());

        system.Play();
        app.Step();
        Assert.NotEqual(held[0].Position, system.Particles[0].Position);
        system.Clear();
        Assert.Equal(0, system.ParticleCount);
    }

    [Fact]
    public void Playing_and_stopping_reach_the_systems_below_unless_asked_not_to()
    {
        var flame = Fire();
        var ember = flame.SceneObject.Child("Ember").Add(new ParticleSystem { PlayOnAwake = false });

        flame.Play(withChildren: false);
        Assert.False(ember.IsPlaying);
        // The flame is already playing, but the call still reaches the ember below it.
        flame.Play();
        Assert.True(ember.IsPlaying);
        flame.Stop(clear: true);
        Assert.Equal((false, 0), (ember.IsPlaying, ember.ParticleCount));
    }

    [Fact]
    public void Gravity_pulls_and_the_lifetime_curves_shrink_and_fade_each_particle()
    {
        var system = Fire(each =>
        {
            (each.RateOverTime, each.StartSpeed, each.StartSize, each.StartLifetime, each.GravityModifier) = (0, 0, 1, 2, 1);
            (each.SizeOverLifetime, each.ColorOverLifetime) = (Curve.Linear(0, 1, 1, 0), Gradient.Between(Color.White, Color.Clear));
        });
        // Play isn't called: Emit alone adds the particle, and the world's steps then age and move
        // it.
        system.Emit(1);

        app.Wait(1);

        var particle = system.Particles[0];
        // One second of free fall at about 9.81 covers roughly 4.9. The range leaves room for the
        // small error of adding up motion frame by frame.
        Assert.InRange(particle.Position.Y, -5.1f, -4.7f);
        // One second is half of the two-second lifetime, so the size curve from 1 to 0 and the
        // fade from opaque to clear both stand at 0.5.
        Assert.Equal(0.5f, particle.Size, 0.02f);
        Assert.Equal(0.5f, particle.Color.A, 0.02f);
    }

    [Fact]
    public void World_particles_stay_where_they_were_born_and_local_ones_move_with_the_object()
    {
        var local = Fire(each => (each.StartSpeed, each.RateOverTime) = (0, 0));
        var world = Fire(each => (each.StartSpeed, each.RateOverTime, each.SimulationSpace) = (0, 0, SimulationSpace.World));
        local.Emit(1);
        world.Emit(1);
        // The local particle's position is relative to its object, so the translation is added to
        // get its place in the world; the world particle's position is one already. Speeds are
        // zero, so only moving the objects can shift either.
        var (localBirth, worldBirth) = (local.SimulationToWorld.Translation + local.Particles[0].Position, world.Particles[0].Position);

        local.Transform.Position = world.Transform.Position = new(2, 0, 0);
        app.Step();

        Assert.Equal(localBirth + new Vector3(2, 0, 0), Vector3.Transform(local.Particles[0].Position, local.SimulationToWorld));
        Assert.Equal(worldBirth, Vector3.Transform(world.Particles[0].Position, world.SimulationToWorld));
    }

    [Theory]
    [InlineData(ParticleShapeKind.Cone)]
    [InlineData(ParticleShapeKind.Box)]
    [InlineData(ParticleShapeKind.Sphere)]
    public void Particles_are_born_inside_their_shape_and_set_off_along_it(ParticleShapeKind kind)
    {
        // The object stays unturned at the origin, so positions and velocities can be compared
        // with the shape directly.
        var system = Fire(each => (each.Shape, each.StartSpeed, each.RateOverTime) = (new() { Kind = kind, Angle = 20, Radius = 0.5f, BoxSize = new(1, 2, 3) }, 1, 0));

        system.Emit(200);

        foreach (var particle in system.Particles)
        {
            // A box sends its particles straight forward and a sphere away from its centre, hence
            // the dot product that isn't negative. The cone, as the remaining case, starts them on
            // a flat disc at z = 0 and spreads them by at most its 20 degrees, with 0.01 allowed
            // for rounding.
            var (inside, heading) = kind switch
            {
                ParticleShapeKind.Box => (new Bounds(Vector3.Zero, new(1, 2, 3)).Contains(particle.Position), particle.Velocity == Vector3.Forward),
                ParticleShapeKind.Sphere => (particle.Position.Length() <= 0.5f, Vector3.Dot(particle.Velocity, particle.Position) >= 0),
                _ => (particle.Position.Z == 0 && particle.Position.Length() <= 0.5f, particle.Velocity.AngleTo(Vector3.Forward) <= 20.01f),
            };
            Assert.True(inside && heading, $"{particle.Position} {particle.Velocity}");
        }
    }

    [Fact]
    public void Simulating_allocates_nothing_per_frame()
    {
        var system = Fire(each => (each.RateOverTime, each.StartLifetime, each.SizeOverLifetime, each.ColorOverLifetime) = (600, 1, Curve.Linear(0, 1, 1, 0), Gradient.Between(Color.White, Color.Clear)));
        system.Play();
        // After 1.5 seconds the first particles have died, so births and deaths are balanced at
        // about ten a frame. Growth of storage and other first-time costs then fall outside the
        // measurement.
        app.Step(90);

        var before = GC.GetAllocatedBytesForCurrentThread();
        app.Step(60);
        var withSystem = GC.GetAllocatedBytesForCurrentThread() - before;
        system.Stop(clear: true);
        system.Enabled = false;
        // A few frames let the change settle, so the second measurement shows what an idle world
        // allocates by itself.
        app.Step(5);
        before = GC.GetAllocatedBytesForCurrentThread();
        app.Step(60);
        var without = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.InRange(system.ParticleCount, 0, 0);
        // Spread over 60 frames, 1024 bytes is about 17 a frame, less than one small object on a
        // 64-bit runtime, so even a single allocation per frame would fail.
        Assert.True(withSystem - without < 1024, $"{withSystem} bytes against {without}");
    }
}

/*
 * Checks how a stove's fire is lit, paused, put out and relit. The constructor creates a context
 * with the stove bindings and one stove of bare parts, and a step then connects the view to its
 * mediator. After that the tests act through two signals: Light sends the panel's switch, and
 * Route reports a completed route. The results are read directly from the light, sound, particles
 * and materials that the controller was given, at chosen moments of the stepped clock.
 */
using Zelvo.Fire;
using Zelvo.Ioc;
using Zelvo.RoutingModule.Api;
using Zelvo.RoutingModule.Impl;
using Zelvo.StoveConfig;

namespace Marvik.App.Tests.Product.Fire;

/// <summary>One stove's fire of bare parts, switched by the panel's signal and by the routing, on the stepped clock.</summary>
public sealed class FireTests : IDisposable
{
    /// <summary>
    /// Any value other than 1 will do: it tells a volume that was restored from one that was simply
    /// set to full.
    /// </summary>
    const float Volume = 0.8f;

    readonly TestWorld world = new();
    readonly Context context;
    readonly FireParticleSystemController fire;
    /// <summary>
    /// Both colours start with an alpha of 1, so the fades can be read from this material, which
    /// the controller changes in place.
    /// </summary>
    readonly Material flame = new Material(Shaders.Unlit).Set("_Color", Color.White).Set("_EmissionColor", Color.White);
    readonly Material ember = new(Shaders.Standard);

    public FireTests()
    {
        world.World.Enter();
        // The routing signal is bound here as a singleton, so that the test and the fire's
        // mediator share one instance and a dispatch is heard.
        context = BindingContextView.Create(StoveConfigBindings.MapCoreBindings, StoveConfigBindings.MapElementBindings,
            c => c.InjectionBinder.Bind<RoutingCompletedSignal>().ToSingleton());
        fire = Fire(new SceneObject("Stove"));
        world.Step();
    }

    public void Dispose() => world.Dispose();

    AudioSource Sound => fire.audioSource!;

    /// <summary>
    /// The particles are left out on purpose, as they play on for a while after the fire has been
    /// put out.
    /// </summary>
    bool Burning => fire.fireLight!.Enabled && Sound.Enabled;

    FireParticleSystemController Fire(SceneObject stove)
    {
        var node = stove.Child("Fire");
        // The particle systems do not play by themselves, so one that plays was started by the
        // controller. The clip has 4410 samples at 44100 a second, a tenth of a second of silence,
        // and must loop to be still playing after the longer waits.
        var controller = node.Add(new FireParticleSystemController
        {
            fireParticleSystem = node.Child("Flames").Add(new ParticleSystem { PlayOnAwake = false }),
            fireEmberParticleSystem = node.Child("Sparks").Add(new ParticleSystem { PlayOnAwake = false }),
            fireLight = node.Child("FireLight").Add(new Light { Type = LightType.Point }),
            emberEmissionStartColor = new(2, 0.6f, 0.1f, 1),
            emberEmissionEndColor = new(1, 0.2f, 0, 1),
            largeFlameMaterial = flame,
            emberMaterial = ember,
            audioSource = node.Child("FireSound").Add(new AudioSource { Clip = new AudioClip("Crackle", new float[4410], 1, 44100), Loop = true, Volume = Volume }),
        });
        stove.Add(new FireControllerView { fireController = controller });
        return controller;
    }

    void Light(bool on) => context.InjectionBinder.GetInstance<ActivateFireSignal>().Dispatch(on);

    void Route(string state) => context.InjectionBinder.GetInstance<RoutingCompletedSignal>().Dispatch(new RoutingData([], [], state, null));

    /// <summary>
    /// Floor search only pauses a lit fire, and the placed stove or the room resumes it. Another
    /// screen puts it out for good: in the last case ProductMenu ends the paused fire, so
    /// AROnObjectPlaced finds nothing to resume. A fire that was never lit stays out on every
    /// route.
    /// </summary>
    [Theory]
    [InlineData(true, "Room3D,ARPlaneTracking", false)]
    [InlineData(true, "Room3D,ARPlaneTracking,AROnObjectPlaced", true)]
    [InlineData(true, "ARPlaneTracking,AROnObjectPlaced,Room3D", true)]
    [InlineData(true, "ARPlaneTracking,Room3D", true)]
    [InlineData(false, "Room3D,ARPlaneTracking,AROnObjectPlaced", false)]
    [InlineData(true, "ProductMenu,Room3D", false)]
    [InlineData(true, "ARPlaneTracking,ProductMenu,AROnObjectPlaced", false)]
    public void The_fire_rests_during_the_floor_search_burns_again_once_placed_and_goes_out_elsewhere(bool lit, string routes, bool burning)
    {
        Light(lit);
        foreach (var state in routes.Split(','))
        {
            Route(state);
            // Half a second covers the sound's fade, so Burning is settled before the next route.
            world.Wait(0.5f);
        }

        Assert.Equal(burning, Burning);
    }

    [Fact]
    public void Putting_out_fades_the_sound_then_the_flame_then_the_glow()
    {
        Light(true);
        world.Wait(2);
        Assert.True(Burning && fire.fireParticleSystem!.IsPlaying);
        Assert.Equal(1, flame.GetColor("_Color").A);

        Light(false);
        // The light goes out within the call, without a fade.
        Assert.False(fire.fireLight!.Enabled);
        world.Wait(0.3f);
        Assert.True(Sound.Enabled && Sound.Volume is > 0 and < Volume);

        // Half a second after the switch the sound is off, and its volume is already back at 0.8
        // for the next lighting. The flame still fades.
        world.Wait(0.2f);
        Assert.Equal((false, Volume), (Sound.Enabled, Sound.Volume));
        Assert.True(fire.fireParticleSystem.IsPlaying);
        Assert.True(flame.GetColor("_EmissionColor").A > 0);

        // At 1.1 seconds the flame is gone and both particle systems have stopped, while the ember
        // still glows. It takes until the check at 4.2 seconds to turn black.
        world.Wait(0.6f);
        Assert.Equal((0f, 0f), (flame.GetColor("_Color").A, flame.GetColor("_EmissionColor").A));
        Assert.False(fire.fireParticleSystem.IsPlaying || fire.fireEmberParticleSystem!.IsPlaying);
        Assert.NotEqual(Color.Black, ember.GetColor("_EmissionColor"));

        world.Wait(3.1f);
        Assert.Equal(Color.Black, ember.GetColor("_EmissionColor"));
    }

    [Fact]
    public void Relighting_while_the_sound_fades_keeps_it_burning_audibly_and_a_silent_fire_starts_no_fade()
    {
        Light(true);
        world.Step();
        Light(false);
        world.Wait(0.2f);
        Light(true);
        // A second is longer than the rest of the sound's fade, so a fade that was not cancelled
        // would have switched the relit sound off by now.
        world.Wait(1);

        Assert.True(Sound.Enabled && Sound.IsPlaying);
        Assert.Equal(Volume, Sound.Volume);

        Light(false);
        world.Wait(0.5f);
        // The sound is already off here. A second fade would start to lower the restored volume,
        // which the check one step later would notice.
        Light(false);
        world.Step();
        Assert.Equal((false, Volume), (Sound.Enabled, Sound.Volume));
    }

    [Fact]
    public void A_stove_without_a_fire_controller_ignores_every_fire_request()
    {
        var bare = new SceneObject("Bare").Add(new FireControllerView());
        world.Step();
        var mediator = bare.SceneObject.Get<FireControllerViewMediator>();

        Light(true);
        Route("Room3D");
        Route("ARPlaneTracking");

        // The mediator received the same signals as any other, but without a controller it must
        // not record a fire as active or paused.
        Assert.Equal((false, false), (mediator._fireActive, mediator._firePaused));
    }

    [Fact]
    public void The_light_flickers_about_its_intensity_while_it_burns_and_rests_when_put_out()
    {
        var glow = fire.fireLight!.SceneObject.Add(new FireLight { intensity = 2, multiplier = 1 });
        // Two seconds: the noise, clamped at its ends, may rest on one of them for a moment from where the fire happens to start.
        List<float> seen = [];
        for (var i = 0; i < 120; i++)
        {
            world.Step();
            seen.Add(fire.fireLight.Intensity);
        }

        // The range runs from the intensity to intensity plus multiplier, 2 to 2 + 1. The count of
        // distinct values rules out a light that merely stands still within it.
        Assert.All(seen, value => Assert.InRange(value, 2, 3));
        Assert.True(seen.Distinct().Count() > 10);

        glow.Extinguish();
        // The value is read after the call, so it is the resting one, and it must be unchanged 0.2
        // seconds later.
        var rest = fire.fireLight.Intensity;
        world.Wait(0.2f);
        Assert.Equal((rest, false), (fire.fireLight.Intensity, fire.fireLight.Enabled));
    }
}

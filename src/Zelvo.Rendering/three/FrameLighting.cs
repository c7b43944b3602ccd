using Silk.NET.OpenGL;
using Texture = Zelvo.Engine.Texture;

namespace Zelvo.Rendering;

/// <summary>
/// The light of one camera's frame: the surroundings, the ambient mode, the sun with its shadow map, up to four local
/// lights per object (two spot lights with shadow maps) and the contact shadow, handed to the lit programs.
/// </summary>
sealed class FrameLighting : IDisposable
{
    const int MaxLights = 4;

    // The defines of every ambient mode and light count, made once rather than for every object drawn.
    static readonly string[] AmbientDefines = [.. Enum.GetValues<AmbientMode>().Select(mode => $"AMBIENT {(int)mode}")];
    static readonly string[] LightDefines = [.. Enumerable.Range(0, MaxLights + 1).Select(lights => $"LIGHTS {lights}")];
    const int MaxSpotShadows = 2;
    const int EnvironmentUnit = 8, BrdfUnit = 9, SunShadowUnit = 10, SpotShadowUnit = 11, ContactUnit = 13;

    readonly GL gl;
    readonly GpuObjects objects;
    readonly ShaderLibrary shaders;
    readonly MeshDrawing drawing;
    readonly FrameBudget budget;
    readonly uint brdf;
    readonly Dictionary<World, WorldShadows> shadowsByWorld = [];
    WorldShadows shadows = null!;
    readonly Dictionary<Texture, (int Revision, EnvironmentLight Light, long Used)> pictures = [];
    readonly List<DrawItem> casters = [];
    readonly List<Local> locals = [];
    readonly Local[] chosen = new Local[MaxLights];
    EnvironmentLight? studio;
    EnvironmentLight world = null!;
    Light? sun;
    bool sunShadowed;
    Matrix4x4[] spotMatrices = new Matrix4x4[MaxSpotShadows];
    Vector2[] spotSettings = new Vector2[MaxSpotShadows];
    long frame;
    int count;
    ReflectionProbe? probe;

    // The renderer's own surroundings take some 50 ms of the processor to paint: done aside from the first frame that needs them.
    readonly Task<Vector3[]> studioPicture = Task.Run(() => StudioEnvironment.Picture(EnvironmentLight.Width, EnvironmentLight.Height));

    public FrameLighting(GL gl, GpuObjects objects, ShaderLibrary shaders, MeshDrawing drawing, FrameBudget budget)
    {
        (this.gl, this.objects, this.shaders, this.drawing, this.budget) = (gl, objects, shaders, drawing, budget);
        brdf = BrdfTable.Make(gl, objects);
    }

    /// <summary>Frames after which the shadow maps of a world that is no longer drawn are freed.</summary>
    const int FramesToKeepShadows = 600;

    public RenderOptions Options { get; set; } = new();

    /// <summary>Finds the lights and renders the shadow maps that have gone stale; leaves the framebuffer unbound.</summary>
    public void Prepare(CameraView view)
    {
        frame++;
        world = Environment(RenderSettings.Environment);
        // A probe's picture is prefiltered here, before the frame's passes, as making it binds a framebuffer of its own.
        foreach (var each in ReflectionProbe.All)
        {
            if (each.CustomCubemap?.OrNull() is { } custom)
                Environment(custom);
        }

        shadows = ShadowsOf(World.Current);
        CollectCasters(view);
        PrepareSun(view);
        PrepareLocals(view);
        if (Options.ContactShadows)
        {
            shadows.Contact.Update(casters, view, budget);
            var key = sun is { CastsFloorShadow: true } && !sunShadowed && shadows.Contact.Active ? sun : null;
            shadows.Floor.Update(casters, key?.Transform.Forward, key is null ? 0 : key.ShadowStrength * SunShareOfFloor(key), budget);
        }

        ForgetUnusedPictures();
    }

    /// <summary>Whether <see cref="WarmUp"/> has work that is ready to be done.</summary>
    public bool CanWarmUp => studio is null ? studioPicture.IsCompleted : !contactWarm;

    // The contact shadow's programs are shared by every world's, so warming one warms them all.
    bool contactWarm;

    /// <summary>
    /// Makes the renderer's own surroundings ready ahead of the first frame that lights anything with them, which would
    /// otherwise take their some 200 ms under a software renderer, all of it in that frame; at a later call, the contact
    /// shadow's programs.
    /// </summary>
    public void WarmUp()
    {
        if (!CanWarmUp)
            return;

        if (studio is null)
            Studio();
        else
        {
            ShadowsOf(World.Current).Contact.WarmUp();
            contactWarm = true;
        }
    }

    /// <summary>Sets what every draw of the frame shares on a lit program.</summary>
    public void Apply(GlProgram program, CameraView view)
    {
        program.Set("uCameraPosition", view.Position);
        program.Set("uEnvironment", EnvironmentUnit);
        program.Set("uEnvironmentLevels", (float)(EnvironmentLight.Levels - 1));
        program.Set("uBrdfTable", BrdfUnit);
        drawing.Bind(BrdfUnit, brdf);
        SetAmbient(program);
        SetSun(program);
        program.Set("uShadowSharpness", ShadowMap.Sharpness);
        program.Set("uSpotShadow0", SpotShadowUnit);
        program.Set("uSpotShadow1", SpotShadowUnit + 1);
        program.Set("uSpotShadowMatrix", spotMatrices);
        program.Set("uSpotShadowSetting", spotSettings);
        for (var i = 0; i < MaxSpotShadows; i++)
            drawing.Bind(SpotShadowUnit + i, shadows.Spots[i].Texture);

        program.Set("uContact", ContactUnit);
        drawing.Bind(ContactUnit, shadows.Contact.Texture);
        program.Set("uContactArea", shadows.Contact.Area);
        program.Set("uContactFloor", new Vector2(shadows.Contact.Floor, shadows.Contact.Active ? 1 : 0));
    }

    /// <summary>Chooses the lights and the probe for an object and names the features its program needs.</summary>
    /// <param name="receives">Whether shadows fall on it.</param>
    public void Choose(MeshRenderer renderer, bool receives, List<string> defines)
    {
        var bounds = renderer.WorldBounds;
        ChooseLocals(bounds, renderer.SceneObject.Layer);
        probe = ChooseProbe(bounds);
        defines.Add(AmbientDefines[(int)RenderSettings.AmbientMode]);
        defines.Add(LightDefines[count]);
        if (receives && sun is not null && sunShadowed)
            defines.Add("SUN_SHADOW");

        if (receives && CastsSpotShadow(chosen.AsSpan(0, count)))
            defines.Add("SPOT_SHADOWS");

        if (receives && Options.ContactShadows && shadows.Contact.Active)
            defines.Add("CONTACT");
    }

    /// <summary>Lays the key light's shadow onto the floor, with the blending that the caller has set.</summary>
    public void DrawFloorShadow(CameraView view) => shadows.Floor.Draw(view, budget);

    /// <summary>
    /// Of the light on a floor that faces up, the share that the light brings, the rest coming from the surroundings: what
    /// its shadow takes away.
    /// </summary>
    float SunShareOfFloor(Light light)
    {
        var direct = Luminance(Linear(light.Color) * light.Intensity) * MathF.Max(-light.Transform.Forward.Y, 0);
        var h = world.Irradiance;
        var ambient = RenderSettings.AmbientMode switch
        {
            AmbientMode.Flat => Linear(RenderSettings.AmbientLight),
            AmbientMode.Trilight => Linear(RenderSettings.AmbientSkyColor),
            // The harmonics towards straight up.
            _ => h[0] + h[1] - h[6] - h[8],
        };
        var total = direct + Luminance(ambient) * RenderSettings.AmbientIntensity;
        return total > 0 ? direct / total : 0;

        static float Luminance(Vector3 c) => Vector3.Dot(c, new(0.2126f, 0.7152f, 0.0722f));
    }

    /// <summary>Sets what <see cref="Choose"/> chose on the object's program.</summary>
    public void ApplyChoice(GlProgram program)
    {
        SetLocals(program);
        SetProbe(program);
    }

    public void Dispose()
    {
        objects.DeleteTexture(brdf);
        foreach (var each in shadowsByWorld.Values)
            each.Dispose();

        studio?.Dispose();
        foreach (var entry in pictures.Values)
            entry.Light.Dispose();
    }

    EnvironmentLight Environment(Texture? picture)
    {
        if (picture?.OrNull() is not { Pixels.Length: > 0 } given)
            return studio ?? Studio();

        if (!pictures.TryGetValue(given, out var entry) || entry.Revision != given.Revision)
        {
            entry.Light?.Dispose();
            entry = (given.Revision, new(gl, objects, shaders, given), frame);
        }

        // Decoding, the harmonics and prefiltering, which a covered frame spreads like any other new work.
        if (!entry.Light.IsReady)
        {
            shaders.Clock.SetAside();
            while (!entry.Light.IsReady && budget.TryStart())
                entry.Light.PrefilterNext();

            shaders.Clock.BookApart("environment");
        }

        pictures[given] = entry with { Used = frame };
        return entry.Light;
    }

    EnvironmentLight Studio()
    {
        shaders.Clock.SetAside();
        studio = new EnvironmentLight(gl, objects, shaders, studioPicture.Result).PrefilterAll();
        shaders.Clock.BookApart("environment");
        return studio;
    }

    static bool CastsSpotShadow(ReadOnlySpan<Local> lights)
    {
        foreach (var local in lights)
        {
            if (local.Color.W > 0)
                return true;
        }

        return false;
    }

    void ForgetUnusedPictures()
    {
        foreach (var (picture, entry) in pictures)
        {
            if (picture.IsDestroyed || frame - entry.Used > 180)
            {
                entry.Light.Dispose();
                pictures.Remove(picture);
            }
        }
    }

    /// <summary>Frees the shadow maps of a world at once, for one that will not be drawn again for a while.</summary>
    public void Forget(World drawn)
    {
        if (shadowsByWorld.Remove(drawn, out var kept))
            kept.Dispose();
    }

    /// <summary>
    /// The shadow maps of the world being drawn. Each world keeps its own, so that two worlds drawn in turn every frame (the
    /// simulated room behind AR and the app's world over it) do not redraw each other's maps; a world's maps go once it has
    /// not been drawn for a while.
    /// </summary>
    WorldShadows ShadowsOf(World drawn)
    {
        foreach (var (each, kept) in shadowsByWorld)
        {
            if (each != drawn && frame - kept.Used > FramesToKeepShadows)
            {
                kept.Dispose();
                shadowsByWorld.Remove(each);
            }
        }

        if (!shadowsByWorld.TryGetValue(drawn, out var found))
            shadowsByWorld[drawn] = found = new(gl, objects, shaders, drawing);

        found.Used = frame;
        return found;
    }

    /// <summary>What casts a shadow into this camera's picture: a part on a layer that the camera leaves out casts none.</summary>
    void CollectCasters(CameraView view)
    {
        casters.Clear();
        foreach (var renderer in MeshRenderer.All)
        {
            if (renderer.CastShadows == ShadowCasting.Off || renderer.Mesh is not { } mesh || !mesh.IsAlive() || !view.Shows(renderer.SceneObject.Layer))
                continue;

            var materials = renderer.DrawnMaterials;
            for (var i = 0; i < mesh.SubMeshes.Count && materials.Length > 0; i++)
            {
                var material = materials[Math.Min(i, materials.Length - 1)];
                if (material.IsAlive() && DrawList.CastsShadow(material))
                    casters.Add(new(renderer, mesh, mesh.SubMeshes[i], material, Look.Standard, Blend.Opaque, 0));
            }
        }
    }

    void PrepareSun(CameraView view)
    {
        sun = null;
        foreach (var light in Light.All)
        {
            if (light.Type == LightType.Directional && (sun is null || light.Intensity > sun.Intensity))
                sun = light;
        }

        sunShadowed = false;
        if (sun is not { Shadows: not LightShadows.None } || FitSun(sun, view) is not { } clip)
            return;

        var size = Options.ShadowMapSize;
        var texel = 1 / MathF.Max(clip.M11, clip.M22) * 2 / size;
        var blur = sun.Shadows == LightShadows.Soft ? Math.Clamp(Options.ShadowSoftness / texel, 1, 12) : 0;
        shadows.Sun.Update(casters, size, clip, Vector4.Zero, blur, budget);
        sunShadowed = true;
    }

    /// <summary>An orthographic view along the sun around the casters that the camera sees, reaching back to every caster.</summary>
    Matrix4x4? FitSun(Light light, CameraView view)
    {
        var toLight = Projection.View(Vector3.Zero, light.Transform.Rotation);
        var (min, max) = (new Vector3(float.MaxValue), new Vector3(float.MinValue));
        var (nearest, farthest) = (float.MaxValue, float.MinValue);
        foreach (var caster in casters)
        {
            var bounds = caster.Renderer.WorldBounds;
            for (var i = 0; i < 8; i++)
            {
                var p = Vector3.Transform(Projection.Corner(bounds, i), toLight);
                (nearest, farthest) = (MathF.Min(nearest, p.Z), MathF.Max(farthest, p.Z));
                if (!ContactShadow.IsFlat(bounds) && view.Sees(bounds))
                    (min, max) = (Vector3.Min(min, p), Vector3.Max(max, p));
            }
        }

        if (min.X > max.X)
            return null;

        var margin = new Vector3(0.05f, 0.05f, 0);
        return toLight * Projection.Orthographic(new(min.X - margin.X, min.Y - margin.Y, nearest - 0.05f), new(max.X + margin.X, max.Y + margin.Y, farthest + 0.05f));
    }

    void PrepareLocals(CameraView view)
    {
        locals.Clear();
        var shadowed = 0;
        foreach (var light in Light.All)
        {
            if (light == sun)
                continue;

            var local = Local.Of(light, view.Position);
            if (light is { Type: LightType.Spot, Shadows: not LightShadows.None } && shadowed < MaxSpotShadows)
            {
                var clip = Projection.View(light.Transform.Position, light.Transform.Rotation)
                    * Projection.Perspective(light.SpotAngle, 1, 0.05f, MathF.Max(light.Range, 0.1f));
                var blur = light.Shadows == LightShadows.Soft ? 2f : 0f;
                shadows.Spots[shadowed].Update(casters, Options.ShadowMapSize / 2, clip, local.Position, blur, budget);
                spotMatrices[shadowed] = shadows.Spots[shadowed].WorldToMap;
                spotSettings[shadowed] = new(light.ShadowStrength, 0.004f);
                local = local with { Color = local.Color with { W = ++shadowed } };
            }

            locals.Add(local);
        }

        for (var i = shadowed; i < MaxSpotShadows; i++)
            spotSettings[i] = Vector2.Zero;
    }

    void SetAmbient(GlProgram program)
    {
        var intensity = RenderSettings.AmbientIntensity;
        var mode = RenderSettings.AmbientMode;
        program.Set("uAmbientSky", Linear(mode == AmbientMode.Flat ? RenderSettings.AmbientLight : RenderSettings.AmbientSkyColor) * intensity);
        program.Set("uAmbientEquator", Linear(RenderSettings.AmbientEquatorColor) * intensity);
        program.Set("uAmbientGround", Linear(RenderSettings.AmbientGroundColor) * intensity);
        Span<Vector3> harmonics = stackalloc Vector3[9];
        for (var i = 0; i < 9; i++)
            harmonics[i] = world.Irradiance[i] * intensity;

        program.Set("uIrradiance", harmonics);
    }

    void SetSun(GlProgram program)
    {
        program.Set("uSunDirection", sun is null ? Vector3.UnitY : -sun.Transform.Forward);
        program.Set("uSunColor", sun is null ? Vector3.Zero : Linear(sun.Color) * sun.Intensity);
        program.Set("uSunShadow", SunShadowUnit);
        drawing.Bind(SunShadowUnit, shadows.Sun.Texture);
        program.Set("uSunShadowMatrix", shadows.Sun.WorldToMap);
        program.Set("uSunShadowSetting", sunShadowed && sun is not null ? new Vector2(sun.ShadowStrength, 0.003f) : Vector2.Zero);
    }

    void ChooseLocals(Bounds bounds, int layer)
    {
        count = 0;
        foreach (var local in locals)
        {
            var weight = local.Reach(bounds);
            if ((local.Light.CullingMask & 1 << layer) == 0 || weight <= 0)
                continue;

            if (count < MaxLights)
                chosen[count++] = local with { Weight = weight };
            else if (Weakest() is var weakest && weight > chosen[weakest].Weight)
                chosen[weakest] = local with { Weight = weight };
        }

        int Weakest()
        {
            var index = 0;
            for (var i = 1; i < MaxLights; i++)
                index = chosen[i].Weight < chosen[index].Weight ? i : index;

            return index;
        }
    }

    void SetLocals(GlProgram program)
    {
        if (count == 0)
            return;

        Span<Vector4> positions = stackalloc Vector4[count];
        Span<Vector4> colours = stackalloc Vector4[count];
        Span<Vector4> spots = stackalloc Vector4[count];
        Span<Vector2> cones = stackalloc Vector2[count];
        for (var i = 0; i < count; i++)
            (positions[i], colours[i], spots[i], cones[i]) = (chosen[i].Position, chosen[i].Color, chosen[i].Spot, chosen[i].Cone);

        program.Set("uLightPosition", positions);
        program.Set("uLightColor", colours);
        program.Set("uLightSpot", spots);
        program.Set("uLightCone", cones);
    }

    /// <summary>The smallest probe whose box holds the object's centre.</summary>
    static ReflectionProbe? ChooseProbe(Bounds bounds)
    {
        ReflectionProbe? best = null;
        foreach (var candidate in ReflectionProbe.All)
        {
            if (candidate.Bounds.Contains(bounds.Center) && (best is null || Volume(candidate.Bounds) < Volume(best.Bounds)))
                best = candidate;
        }

        return best;

        static float Volume(Bounds box) => box.Size.X * box.Size.Y * box.Size.Z;
    }

    void SetProbe(GlProgram program)
    {
        var environment = probe?.CustomCubemap?.OrNull() is { } custom ? Environment(custom) : world;
        drawing.Bind(EnvironmentUnit, environment.Texture);
        program.Set("uReflectionIntensity", RenderSettings.ReflectionIntensity * (probe?.Intensity ?? 1));
        if (probe is null)
        {
            program.Set("uProbeMin", Vector4.Zero);
            return;
        }

        var box = probe.Bounds;
        program.Set("uProbeMin", new Vector4(box.Min, 1));
        program.Set("uProbeMax", box.Max);
        program.Set("uProbeOrigin", probe.Transform.Position);
    }

    static Vector3 Linear(Color colour) => colour.Linear.AsVector3();

    /// <summary>A point or spot light, or a further directional one standing far away.</summary>
    readonly record struct Local(Light Light, Vector4 Position, Vector4 Color, Vector4 Spot, Vector2 Cone, float Weight)
    {
        public static Local Of(Light light, Vector3 eye)
        {
            var (forward, colour) = (light.Transform.Forward, Linear(light.Color) * light.Intensity);
            if (light.Type == LightType.Directional)
                return new(light, new(eye - forward * 1e4f, 0), new(colour, 0), new(forward, 0), new(0, 1), 0);

            var cone = new Vector2(0, 1);
            if (light.Type == LightType.Spot)
            {
                var outer = MathF.Cos(light.SpotAngle * MathF.PI / 360);
                var inner = MathF.Cos(light.SpotAngle * 0.8f * MathF.PI / 360);
                var scale = 1 / MathF.Max(inner - outer, 1e-4f);
                cone = new(scale, -outer * scale);
            }

            return new(light, new(light.Transform.Position, 1 / MathF.Max(light.Range, 1e-3f)), new(colour, 0), new(forward, 0), cone, 0);
        }

        /// <summary>How much it may matter to the box; 0 when out of reach.</summary>
        public float Reach(Bounds box)
        {
            if (Position.W == 0)
                return Color.AsVector3().Length();

            var centre = Position.AsVector3();
            var distance = Vector3.Distance(Vector3.Clamp(centre, box.Min, box.Max), centre);
            return distance * Position.W >= 1 ? 0 : Color.AsVector3().Length() / (1 + distance * distance);
        }
    }
}

/// <summary>One world's shadow maps: the sun's, two spot lights', the contact shadow and the key light's on the floor, each kept until what it shows changes.</summary>
sealed class WorldShadows(GL gl, GpuObjects objects, ShaderLibrary shaders, MeshDrawing drawing) : IDisposable
{
    public ShadowMap Sun { get; } = new(gl, objects, shaders, drawing);
    public ShadowMap[] Spots { get; } = [new(gl, objects, shaders, drawing), new(gl, objects, shaders, drawing)];
    public ContactShadow Contact { get; } = new(gl, objects, shaders, drawing);
    public FloorShadow Floor { get; } = new(gl, objects, shaders, drawing);

    /// <summary>The lighting's frame in which the world was last drawn.</summary>
    public long Used { get; set; }

    public void Dispose()
    {
        Sun.Dispose();
        foreach (var map in Spots)
            map.Dispose();

        Contact.Dispose();
        Floor.Dispose();
    }
}

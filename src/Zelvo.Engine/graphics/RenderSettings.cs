namespace Zelvo.Engine;

public enum AmbientMode { Skybox, Trilight, Flat }

/// <summary>The current world's light from everywhere: the ambient colours and the environment that shiny surfaces mirror.</summary>
public static class RenderSettings
{
    static readonly PerWorld<State> state = new(() => new());

    public static ref AmbientMode AmbientMode => ref state.Value.AmbientMode;

    /// <summary>The flat ambient colour.</summary>
    public static ref Color AmbientLight => ref state.Value.AmbientLight;

    public static ref Color AmbientSkyColor => ref state.Value.AmbientSkyColor;
    public static ref Color AmbientEquatorColor => ref state.Value.AmbientEquatorColor;
    public static ref Color AmbientGroundColor => ref state.Value.AmbientGroundColor;
    public static ref float AmbientIntensity => ref state.Value.AmbientIntensity;

    /// <summary>
    /// The surroundings as a picture in latitude and longitude (the top row is straight up), or null for the renderer's own
    /// neutral studio. It lights <see cref="AmbientMode.Skybox"/> and is mirrored by metal and glass.
    /// </summary>
    public static ref Texture? Environment => ref state.Value.Environment;

    public static ref float ReflectionIntensity => ref state.Value.ReflectionIntensity;

    sealed class State
    {
        public AmbientMode AmbientMode = AmbientMode.Skybox;
        public Color AmbientLight = new(0.2f, 0.2f, 0.2f);
        public Color AmbientSkyColor = new(0.21f, 0.23f, 0.26f);
        public Color AmbientEquatorColor = new(0.11f, 0.12f, 0.13f);
        public Color AmbientGroundColor = new(0.05f, 0.04f, 0.03f);
        public float AmbientIntensity = 1;
        public Texture? Environment;
        public float ReflectionIntensity = 1;
    }
}

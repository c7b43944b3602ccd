/*
 * Frames reach the view through the session's FrameUpdated event and are only noted there;
 * OnUpdate later turns the newest noted cloud into particles, so several frames between two
 * updates cost one rebuild. InitParticleSystem has to find a living template before anything can
 * be drawn, and drawing also waits for showFeaturePoints. Hiding replaces the particles with a
 * single one of size zero.
 */
using Zelvo.ARKit.Sdk;
using Zelvo.Ioc;

namespace Zelvo.ARKit;

/// <summary>Shows the feature points of each session frame as particles of a copy of the point-cloud template, at most 250.</summary>
public sealed class ARKitFeaturePointHandlerView : View
{
    public bool initialized;
    public bool showFeaturePoints;
    public SceneObject? pointCloudParticleTemplate;
    public int maxPointsToShow = 250;
    public float particleSize = 0.0075f;
    public IReadOnlyList<Vector3>? m_PointCloudData;
    public bool frameUpdated;
    public ParticleSystem? currentPS;
    ARKitSession? session;

    public void InitArKitFeaturePointsHandlerView(SceneObject? template)
    {
        pointCloudParticleTemplate = template;
        InitParticleSystem();
    }

    public void InitParticleSystem()
    {
        if (!pointCloudParticleTemplate.IsAlive() || currentPS.IsAlive())
            return;

        currentPS = pointCloudParticleTemplate.Instantiate(Transform).FindInChildren<ParticleSystem>(includeInactive: true);
        session ??= ARKitSession.Current;
        // Taking the handler off before adding it keeps a single subscription when a later call
        // replaces a destroyed particle system.
        session.FrameUpdated -= ARFrameUpdated;
        session.FrameUpdated += ARFrameUpdated;
    }

    public void ARFrameUpdated(ARKitFrame frame) => (m_PointCloudData, frameUpdated) = (frame.PointCloud, true);

    public void ShowFeaturePoints() => showFeaturePoints = true;

    public void HideFeaturePoints()
    {
        currentPS.OrNull()?.SetParticles([Invisible()]);
        showFeaturePoints = false;
    }

    protected override void OnUpdate()
    {
        // frameUpdated stays set while the points are hidden, so the latest noted cloud is drawn
        // on the first update after showing.
        if (!showFeaturePoints || !frameUpdated || currentPS.OrNull() is not { } particles)
            return;

        if (m_PointCloudData is { Count: > 0 } points && maxPointsToShow > 0)
        {
            // With 400 points and the limit of 250 the first 250 in the cloud's order are shown;
            // with 90 points, all 90.
            var shown = new Particle[Math.Min(points.Count, maxPointsToShow)];
            for (var i = 0; i < shown.Length; i++)
                shown[i] = new() { Position = points[i], StartColor = Color.White, Color = Color.White, StartSize = particleSize, Size = particleSize, Lifetime = 1 };

            particles.SetParticles(shown);
        }
        else
        {
            particles.SetParticles([Invisible()]);
        }

        frameUpdated = false;
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        if (session is not null)
            session.FrameUpdated -= ARFrameUpdated;
    }

    static Particle Invisible() => new() { Size = 0, StartSize = 0, Lifetime = 1 };
}

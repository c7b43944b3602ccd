/*
 * Works as a save, change and restore cycle on the global RenderSettings and the view's
 * directional light. Registration and each change of active scene take the snapshot held in the
 * start fields. Starting AR sets only the ambient mode; colours and intensities change when
 * estimates arrive through OnLightUpdate, which hands them to the two setters. Stopping AR writes
 * the snapshot back.
 */
using Zelvo.Ioc;

namespace Zelvo.sdkManager;

/// <summary>
/// Keeps the lighting of the scene that was active last, switches the ambient mode while AR runs, applies the session's
/// light estimates, and restores the kept lighting when AR stops. Estimates are applied whether or not AR runs.
/// </summary>
public sealed class ARLightingViewMediator(ARLightingView view) : Mediator
{
    public const string NoDirectionalLight = "<Color=red>If you want to use realtime directionalLight, you need to add one in the inspector!</Color>";

    /// <summary>
    /// Spread a single estimate over the trilight gradient: brighter than the equator above, much
    /// darker below.
    /// </summary>
    const float SkyFactor = 1.25f, GroundFactor = 0.2f;

    public Color ambientLightStartColor;
    public Color ambientLightSkyStartColor;
    public Color ambientLightEquatorStartColor;
    public Color ambientLightGroundStartColor;
    public Color directionalLightStartColor;
    public float directionalLightStartIntensity;
    public AmbientMode ambientStartLightingMode;
    public float ambientStartIntensity;
    /// <summary>
    /// Makes start and stop take effect once per AR run: a repeated start is ignored, and a stop
    /// without a start restores nothing.
    /// </summary>
    public bool currentlyInARMode;

    protected override void OnRegister()
    {
        // The snapshot has to exist before the first AR start or estimate alters the settings,
        // because restoring reads these fields.
        SaveCurrentLightSettings();
        Stage.ActiveSceneChanged.AddListener(OnActivateSceneChanged);
    }

    /// <summary>
    /// Pairs with the listener added in OnRegister; without it the stage's signal would go on
    /// calling a removed mediator.
    /// </summary>
    protected override void OnRemove() => Stage.ActiveSceneChanged.RemoveListener(OnActivateSceneChanged);

    void OnActivateSceneChanged(Scene next) => SaveCurrentLightSettings();

    /// <summary>The signal itself starts AR mode; the promise's answer is not waited for.</summary>
    [ListensTo(typeof(StartARSignal))]
    public void OnARStarted(Promise<bool> promise)
    {
        if (currentlyInARMode)
            return;

        currentlyInARMode = true;
        OnAREnter();
    }

    [ListensTo(typeof(StopARSignal))]
    public void OnARStopped(Promise<bool> promise, bool turnOffAudioListener)
    {
        if (!currentlyInARMode)
            return;

        currentlyInARMode = false;
        OnARExit();
    }

    /// <summary>
    /// Runs even when the view leaves ambient light unmodified; that flag only governs the
    /// estimates.
    /// </summary>
    public void OnAREnter() => RenderSettings.AmbientMode = view.ambientMode;

    public void OnARExit() => ResetLightToStartSettings();

    [ListensTo(typeof(UpdateARLightingSignal))]
    public void OnLightUpdate(Color colour, float intensity)
    {
        // The two flags are independent, so an estimate may reach both lights, one or neither.
        if (view.modifyDirectionalLight)
            SetDirectionalLight(intensity, colour, view.directionalLightType);

        if (view.modifyAmbientLight)
            SetAmbientLight(intensity, colour, view.ambientLightModificationType, view.ambientMode);
    }

    public void SaveCurrentLightSettings()
    {
        ambientStartLightingMode = RenderSettings.AmbientMode;
        ambientLightStartColor = RenderSettings.AmbientLight;
        ambientStartIntensity = RenderSettings.AmbientIntensity;
        ambientLightSkyStartColor = RenderSettings.AmbientSkyColor;
        ambientLightEquatorStartColor = RenderSettings.AmbientEquatorColor;
        ambientLightGroundStartColor = RenderSettings.AmbientGroundColor;
        // With no living light, or with modification off, the directional fields keep their
        // earlier values.
        if (view.modifyDirectionalLight && view.directionalLight.OrNull() is { } light)
            (directionalLightStartColor, directionalLightStartIntensity) = (light.Color, light.Intensity);
    }

    public void SetDirectionalLight(float intensity, Color colour, RealtimeLightType type)
    {
        // OrNull also turns a destroyed light into null, so the message covers a light that is
        // gone as well as one never assigned.
        if (view.directionalLight.OrNull() is not { } light)
        {
            Log.Info(NoDirectionalLight);
            return;
        }

        // The two tests overlap on COLOR_AND_INTENSITY, which passes both; each of the other types
        // changes one property and leaves the other as it was.
        if (type is RealtimeLightType.COLOR_AND_INTENSITY or RealtimeLightType.ONLY_COLOR)
            light.Color = colour;

        if (type is RealtimeLightType.COLOR_AND_INTENSITY or RealtimeLightType.ONLY_INTENSITY)
            light.Intensity = intensity;
    }

    /// <summary>The colour follows the view's own modification type; the light-type argument is not consulted.</summary>
    public void SetAmbientLight(float intensity, Color colour, RealtimeLightType type, AmbientMode ambientMode)
    {
        // With intensity 0.5, a pure red estimate gives half red for COLOR_AND_INTENSITY, half
        // white for ONLY_INTENSITY and full red for ONLY_COLOR.
        var ambient = view.ambientLightModificationType switch
        {
            RealtimeLightType.COLOR_AND_INTENSITY => colour * intensity,
            RealtimeLightType.ONLY_INTENSITY => Color.White * intensity,
            RealtimeLightType.ONLY_COLOR => colour,
            _ => Color.White,
        };

        // The mode decides which setting receives the estimate; a mode not listed here changes
        // nothing.
        switch (ambientMode)
        {
            case AmbientMode.Skybox:
                // Takes the raw intensity; the colour computed above plays no part in this mode.
                RenderSettings.AmbientIntensity = intensity;
                break;
            case AmbientMode.Trilight:
                // For an ambient value of 0.8 the sky gets 1.0, the equator 0.8 and the ground
                // 0.16.
                RenderSettings.AmbientSkyColor = ambient * SkyFactor;
                RenderSettings.AmbientEquatorColor = ambient;
                RenderSettings.AmbientGroundColor = ambient * GroundFactor;
                break;
            case AmbientMode.Flat:
                RenderSettings.AmbientLight = ambient;
                break;
        }
    }

    public void ResetLightToStartSettings()
    {
        // The ambient values are restored whatever modifyAmbientLight says, since entering AR
        // changes the mode regardless of it.
        RenderSettings.AmbientMode = ambientStartLightingMode;
        RenderSettings.AmbientLight = ambientLightStartColor;
        RenderSettings.AmbientIntensity = ambientStartIntensity;
        RenderSettings.AmbientSkyColor = ambientLightSkyStartColor;
        RenderSettings.AmbientEquatorColor = ambientLightEquatorStartColor;
        RenderSettings.AmbientGroundColor = ambientLightGroundStartColor;
        // Checking the light here keeps a scene without one from logging the missing-light message
        // on each AR stop. Both properties are restored, whichever of them the view's type let the
        // estimates change.
        if (view.modifyDirectionalLight && view.directionalLight.IsAlive())
            SetDirectionalLight(directionalLightStartIntensity, directionalLightStartColor, RealtimeLightType.COLOR_AND_INTENSITY);
    }
}

/*
 * Reads one settings object from a JSON file when Instance is first used and keeps the outcome for
 * later reads. MobileCanvasScaler takes its values from here while it is set to sync, and falls
 * back to its own fields when Instance is null. The field initialisers below are the values kept
 * for whatever the JSON leaves out.
 */
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Zelvo.UIModule;

/// <summary>The settings that every mobile canvas scaler may share, loaded once from the packaged resources.</summary>
public sealed class MasterMobileCanvasScalerSettingsAsset : SettingsAsset
{
    /// <summary>The resource's name, without its extension.</summary>
    public const string ResourceName = "MasterMobileCanvasScaler";

    /// <summary>
    /// The settings are public fields, which the serializer skips unless IncludeFields is set; the
    /// converter lets enums be written by name, such as "ScaleInSectors".
    /// </summary>
    static readonly JsonSerializerOptions json = new() { IncludeFields = true, Converters = { new JsonStringEnumConverter() } };
    /// <summary>
    /// Lazy keeps a null result as well, so a failed load is not tried again.
    /// </summary>
    static readonly PerWorld<Lazy<MasterMobileCanvasScalerSettingsAsset?>> loaded = new(() => new(Load));

    public MobileCanvasScaler.ScaleMode m_UiScaleMode = MobileCanvasScaler.ScaleMode.ScaleWithPhysicalSize;
    public MobileCanvasScaler.ScaleFunction m_UiScaleFunction = MobileCanvasScaler.ScaleFunction.ScaleLinear;
    public float m_ReferencePixelsPerUnit = 100;
    public float m_TargetDpi = 96;
    public float m_FallbackScreenDPI = 96;
    public float m_DefaultSpriteDPI = 96;
    public Vector2 m_TargetSize = new(800, 600);
    public float m_Slope = 1;
    public bool m_useDoubleDPIInEditor;
    public List<ScaleSector> m_Sectors = [new()];
    public float m_DynamicPixelsPerUnit = 1;

    /// <summary>The packaged settings, or null when they are missing or unreadable, which is logged once.</summary>
    public static MasterMobileCanvasScalerSettingsAsset? Instance => loaded.Value.Value;

    static MasterMobileCanvasScalerSettingsAsset? Load()
    {
        var file = Path.Combine(Application.Folders.Resources, ResourceName + ".json");
        try
        {
            var settings = JsonSerializer.Deserialize<MasterMobileCanvasScalerSettingsAsset>(File.ReadAllBytes(file), json);
            // The JSON literal null deserialises to null without throwing, hence the check.
            if (settings is not null)
                settings.Name = ResourceName;

            return settings;
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException or JsonException)
        {
            Log.Error(typeof(MasterMobileCanvasScalerSettingsAsset),
                $"The shared canvas-scaler settings cannot be read: {failure.Message}");
            return null;
        }
    }
}

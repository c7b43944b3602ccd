namespace Zelvo.ARKit.Sdk;

/// <summary>What the simulated handset answers, for a test or a demo to set.</summary>
public sealed class ARKitScript
{
    /// <summary>Null: as the simulated service's availability says.</summary>
    public bool? DeviceSupported { get; set; }

    public bool ConfigurationSupported { get; set; } = true;

    /// <summary>When set, the next run fails with this text in the frame after, instead of running.</summary>
    public string? FailNextRun { get; set; }

    public bool HasPlaneGeometry { get; set; } = true;

    /// <summary>Frames report a directional estimate, which carries no ambient light.</summary>
    public bool DirectionalLightOnly { get; set; }

    /// <summary>Every run's configuration and options, in order.</summary>
    public List<(WorldTrackingConfiguration Configuration, RunOptions Options)> Runs { get; } = [];
}

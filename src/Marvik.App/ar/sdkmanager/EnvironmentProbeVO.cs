namespace Zelvo.sdkManager;

/// <summary>Where an environment probe stands, and the size of its box.</summary>
public sealed record EnvironmentProbeVO(Vector3 position, Quaternion rotation, Vector3 extends);

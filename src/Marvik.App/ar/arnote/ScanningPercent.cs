namespace Zelvo.ARNote;

/// <summary>The counting that both moving scanning hints share: up to 85 % while the hand moves, the rest once scanning is over.</summary>
static class ScanningPercent
{
    public const float WhileScanning = 0.85f;

    /// <summary>Sideways movement below this counts as holding still.</summary>
    const float StillBelow = 0.01f;

    public static bool GyroAvailable(bool gyroEnabled) => gyroEnabled && DeviceMotion.IsSupported;

    /// <summary>Turns the sensor on where there is one.</summary>
    public static bool EnableGyro()
    {
        if (!DeviceMotion.IsSupported)
            return false;

        DeviceMotion.Enabled = true;
        return true;
    }

    public static float Scan(float percent, Curve? loading, bool gyroEnabled)
    {
        if (GyroAvailable(gyroEnabled) && MathF.Abs(DeviceMotion.UserAcceleration.X) > StillBelow)
            percent += loading?.Evaluate(percent) ?? 0;

        return MathF.Min(percent, WhileScanning);
    }

    /// <summary>A few frames' random steps to the end.</summary>
    public static float Finish(float percent) => percent + 0.01f + Random.Shared.NextSingle() * 0.04f;

    public static void Show(Label? label, float percent)
    {
        if (label is not null)
            label.Text = $"{(int)(percent * 100)}%";
    }
}

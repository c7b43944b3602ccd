namespace Zelvo.ObjectManipulationModule.Impl;

/// <summary>The scale against the original as a ratio of whole numbers, "1 : 2" or "2 : 1"; halves round to even.</summary>
static class ScaleRatioText
{
    public static string Of(float scale, float original)
    {
        var percent = MathF.Round(scale / (original / 100));
        return percent < 100 ? $"1 : {MathF.Round(100 / percent):0}" : $"{MathF.Round(percent / 100):0} : 1";
    }
}

namespace Zelvo.CommonUtilityModule;

public static class EngineExtension
{
    /// <summary>Maps <paramref name="val"/> linearly from one range to the other, without clamping.</summary>
    public static float NormalizeLinear(float val, float minVal, float maxVal, float minNormed, float maxNormed) =>
        (val - minVal) / (maxVal - minVal) * (maxNormed - minNormed) + minNormed;

    /// <summary>The elements other than the one of that instance id, in order.</summary>
    public static T[] GetChildrenWithoutParent<T>(T[] array, int parentInstanceID) where T : EngineObject =>
        [.. array.Where(element => element.InstanceId != parentInstanceID)];
}

using Zelvo.Ioc;

namespace Zelvo.sdkManager;

/// <summary>On a product: its reflection probes go off while it is scaled beyond what they were made for.</summary>
public sealed class EnableDisableRealtimeReflectionDependingOnScaleView : View
{
    public float scaleMaxValueForRealtimeReflection = 2;
    public Transform? scaledTransform;
}

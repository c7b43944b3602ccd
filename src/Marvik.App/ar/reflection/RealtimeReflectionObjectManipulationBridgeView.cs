using Zelvo.Ioc;

namespace Zelvo.sdkManager;

/// <summary>Lets the reflection probes follow the product's ground position while the user moves it.</summary>
public sealed class RealtimeReflectionObjectManipulationBridgeView : View;

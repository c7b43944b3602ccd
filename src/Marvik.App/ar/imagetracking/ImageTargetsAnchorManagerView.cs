using Zelvo.Ioc;

namespace Zelvo.sdkManager;

/// <summary>Publishes every image target's pose as the transform anchor named after the target.</summary>
public sealed class ImageTargetsAnchorManagerView : View;

using Zelvo.Ioc;

namespace Zelvo.ARFramework;

/// <summary>Turns the framework's tracked images into the AR manager's image events; added by the init view when images are tracked.</summary>
public sealed class ARFrameworkImageTrackingView : View;

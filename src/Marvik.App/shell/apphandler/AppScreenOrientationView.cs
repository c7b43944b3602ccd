using Zelvo.Ioc;

namespace Zelvo.AppHandler;

/// <summary>Its mediator reads the app's default screen orientation from the shipped settings file.</summary>
public sealed class AppScreenOrientationView : View;

using Zelvo.Ioc;

namespace Zelvo.AppHandler;

/// <summary>Its mediator turns the back key into <see cref="OnAndroidBackButtonPressedSignal"/>.</summary>
public sealed class AndroidBackButtonView : View
{
    public bool showDebugs;
}

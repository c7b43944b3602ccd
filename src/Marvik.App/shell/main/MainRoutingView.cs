using Zelvo.Ioc;

namespace Marvik.Shell;

/// <summary>The start-up settings of the main scene: what to load first, and where routing goes from there.</summary>
public sealed class MainRoutingView : View
{
    public string loadingState = "Loading";
    public List<string> scenesToLoadPriorToLaunchRouting = ["02_SafeScene", "03_UI"];
    public bool useContainer;
    public string containerRoutingStateID = "ContainerState";

    /// <summary>Names no state of the app's table; the main scene sets the live value.</summary>
    public string launchConfigState = "LaunchConfig";

    /// <summary>Replaced when the mediator registers; its listeners play the opening and then call the callback.</summary>
    public CallBackEvent OnStartAnimationEvent = new();

    /// <summary>The opening that the event plays; without one the opening counts as played at once.</summary>
    public MarvikLogoOpeningAnimation? marvikAnimation;
}

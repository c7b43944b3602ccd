namespace Marvik.Shell;

/// <summary>The start-up routing settings, copied from <see cref="MainRoutingView"/> when its mediator registers.</summary>
public sealed class LaunchRoutingModel
{
    public string? containerState { get; private set; }

    public string? loadingState { get; private set; }

    /// <summary>The view's own list, not a copy: the start-up loader empties it as it loads.</summary>
    public List<string>? scenesToLoadPriorToLaunch { get; private set; }

    /// <summary>The state to show once the content is ready.</summary>
    public string? launchConfigState { get; private set; }

    public bool useContainer { get; private set; }

    public void SetUsingContainer(bool useContainer, string containerState) =>
        (this.useContainer, this.containerState) = (useContainer, containerState);

    public void AddLoadingState(string loadingState) => this.loadingState = loadingState;

    public void AddLoadScenesAdditivePriorToLaunch(List<string> list) => scenesToLoadPriorToLaunch = list;

    public void AddLaunchConfigState(string launchConfigState) => this.launchConfigState = launchConfigState;
}

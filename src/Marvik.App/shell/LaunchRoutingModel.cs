/// <summary>The start-up routing settings, copied from the main scene's routing view; empty until then.</summary>
public sealed class LaunchRoutingModel
{
    public string? containerState;
    public string? loadingState;
    public List<string>? scenesToLoadPriorToLaunch;

    /// <summary>The routing state shown once the content is ready.</summary>
    public string? launchConfigState;

    public bool useContainer;

    public void SetUsingContainer(bool useContainer, string containerState) => (this.useContainer, this.containerState) = (useContainer, containerState);

    public void AddLoadingState(string loadingState) => this.loadingState = loadingState;

    /// <summary>Keeps the list itself, so that the model and the view share one.</summary>
    public void AddLoadScenesAdditivePriorToLaunch(List<string> list) => scenesToLoadPriorToLaunch = list;

    public void AddLaunchConfigState(string launchConfigState) => this.launchConfigState = launchConfigState;
}

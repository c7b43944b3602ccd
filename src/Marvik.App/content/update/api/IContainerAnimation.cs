namespace Zelvo.UpdateContentModule.Api;

/// <summary>The update's progress animation.</summary>
public interface IContainerAnimation
{
    /// <param name="progress">From 0 to 1.</param>
    void OnProgress(float progress);

    void StartAnimation();

    void HideAnimation();
}

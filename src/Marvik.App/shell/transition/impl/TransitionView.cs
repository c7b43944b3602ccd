using Zelvo.Ioc;
using Zelvo.TransitionModule.Api;

namespace Zelvo.TransitionModule.Impl;

/// <summary>
/// A transition participant placed in a scene. Other code of the scene gives it its show and hide; without one, that part
/// has nothing to play and is done at once.
/// </summary>
public sealed class TransitionView : View
{
    public string _Id = "";
    public PromiseDelegate? ShowCallback;
    public PromiseDelegate? HideCallback;

    public string Id => _Id;

    public TransitionViewCompletedSignal ShowCompleted { get; } = new();
    public TransitionViewCompletedSignal HideCompleted { get; } = new();

    public void Show() => TransitionStep.Run(this, Id, ShowCallback, ShowCompleted.Dispatch);

    public void Hide() => TransitionStep.Run(this, Id, HideCallback, HideCompleted.Dispatch);
}

namespace Zelvo.TransitionModule.Api;

/// <summary>Lets any mediator take part in view transitions under a view id; each injection gives a handler of its own.</summary>
public interface ITransitionViewHandler
{
    void Init(string id, PromiseDelegate ShowCallback, PromiseDelegate HideCallback);

    void Dispose();
}

using Zelvo.TransitionModule.Api;

namespace Zelvo.TransitionModule.Impl;

public sealed class TransitionViewHandler(
    TransitionValidationSignal validation,
    TransitionValidationResponseSignal validationResponse,
    TransitionShowSignal show,
    TransitionShowCompletedSignal showCompleted,
    TransitionHideSignal hide,
    TransitionHideCompletedSignal hideCompleted) : ITransitionViewHandler
{
    string? _id;
    PromiseDelegate? _showCallback;
    PromiseDelegate? _hideCallback;

    public void Init(string id, PromiseDelegate ShowCallback, PromiseDelegate HideCallback)
    {
        ArgumentNullException.ThrowIfNull(id);
        ArgumentNullException.ThrowIfNull(ShowCallback);
        ArgumentNullException.ThrowIfNull(HideCallback);
        (_id, _showCallback, _hideCallback) = (id, ShowCallback, HideCallback);
        hide.AddListener(OnHide);
        show.AddListener(OnShow);
        validation.AddListener(OnValidation);
    }

    public void Dispose()
    {
        hide.RemoveListener(OnHide);
        show.RemoveListener(OnShow);
        validation.RemoveListener(OnValidation);
    }

    void OnValidation(string id)
    {
        if (id == _id)
            validationResponse.Dispatch(id);
    }

    void OnShow(string id)
    {
        if (id == _id)
            TransitionStep.Run(this, id, _showCallback, () => showCompleted.Dispatch(id));
    }

    void OnHide(string id)
    {
        if (id == _id)
            TransitionStep.Run(this, id, _hideCallback, () => hideCompleted.Dispatch(id));
    }
}

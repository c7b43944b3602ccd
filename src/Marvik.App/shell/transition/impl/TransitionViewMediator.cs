using Zelvo.Ioc;

namespace Zelvo.TransitionModule.Impl;

public sealed class TransitionViewMediator(
    TransitionView view,
    TransitionValidationResponseSignal validationResponse,
    TransitionShowCompletedSignal showCompleted,
    TransitionHideCompletedSignal hideCompleted) : Mediator
{
    protected override void OnRegister()
    {
        view.HideCompleted.AddListener(OnViewHidden);
        view.ShowCompleted.AddListener(OnViewShown);
    }

    protected override void OnRemove()
    {
        view.HideCompleted.RemoveListener(OnViewHidden);
        view.ShowCompleted.RemoveListener(OnViewShown);
    }

    [ListensTo(typeof(TransitionValidationSignal))]
    void OnValidation(string id)
    {
        if (id == view.Id)
            validationResponse.Dispatch(view.Id);
    }

    [ListensTo(typeof(TransitionShowSignal))]
    void OnShow(string id)
    {
        if (id == view.Id)
            view.Show();
    }

    [ListensTo(typeof(TransitionHideSignal))]
    void OnHide(string id)
    {
        if (id == view.Id)
            view.Hide();
    }

    void OnViewShown() => showCompleted.Dispatch(view.Id);

    void OnViewHidden() => hideCompleted.Dispatch(view.Id);
}

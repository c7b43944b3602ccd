/*
 * Waits for the view's start event, then hands its event system and touch module to the model.
 */
using Zelvo.Ioc;

namespace Zelvo.InputModule.Impl;

public sealed class EventSystemStandardTouchInputModuleViewMediator(EventSystemStandardTouchInputModuleView view, EventSystemInputModel model)
    : Mediator
{
    protected override void OnRegister() => view.onStart.AddListener(SaveOnStart);

    protected override void OnRemove() => view.onStart.RemoveListener(SaveOnStart);

    void SaveOnStart()
    {
        // Saves once only; a repeated start event would make the model log errors.
        view.onStart.RemoveListener(SaveOnStart);
        model.SaveEventSystem(view.eventSystem);
        model.SaveStandardTouchInputModule(view.GetStandardTouchInputModule());
    }
}

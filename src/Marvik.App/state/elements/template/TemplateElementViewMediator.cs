/*
 * Connects the template view's two callbacks: Init's promise is resolved at once, and Deinit needs
 * no further work.
 */
using Zelvo.Ioc;

namespace Zelvo.Voz;

public sealed class TemplateElementViewMediator(TemplateElementView view) : Mediator
{
    protected override void OnRegister() => (view.initCallback, view.deinitCallback) = (OnInit, OnDeinit);

    static void OnInit(Promise promise) => promise.Resolve();

    static void OnDeinit() { }
}

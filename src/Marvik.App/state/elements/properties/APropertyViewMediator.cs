using Zelvo.Ioc;

namespace Zelvo.Voz;

/// <summary>The mediator of an <see cref="APropertyView"/>; its callbacks are in place once the view has registered.</summary>
public abstract class APropertyViewMediator : Mediator
{
    protected APropertyView propertyView = null!;

    protected override void OnRegister()
    {
        base.OnRegister();
        AssignInjectedPropertyView();
        propertyView.initCallback = OnInit;
        propertyView.deinitCallback = OnDeinit;
    }

    /// <summary>Sets <see cref="propertyView"/> to the subclass's own injected view.</summary>
    protected abstract void AssignInjectedPropertyView();

    /// <summary>An override does its work first, then calls this or settles the promise itself later.</summary>
    protected virtual void OnInit(Promise promise) => promise.Resolve();

    /// <summary>An override does its work first, then calls this.</summary>
    protected virtual void OnDeinit() => propertyView.DispatchDeinitPromiseIfNotNull();
}

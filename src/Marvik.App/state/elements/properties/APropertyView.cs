using Zelvo.Ioc;

namespace Zelvo.Voz;

/// <summary>
/// An optional behaviour of an element, found on its template instance or added to its object. The element starts and
/// stops it; the mediator, bound in the element context, does the work and settles the promises.
/// </summary>
public abstract class APropertyView : View
{
    public Action<Promise>? initCallback;
    public Action? deinitCallback;
    public AbstractElement? element;
    public Promise? deinitPromise;

    public void Init(AbstractElement element, Promise promise)
    {
        this.element = element;
        initCallback?.Invoke(promise);
    }

    /// <param name="promise">May be null when nobody waits for the stop.</param>
    public void Deinit(Promise? promise)
    {
        deinitPromise = promise;
        deinitCallback?.Invoke();
    }

    public void DispatchDeinitPromiseIfNotNull() => deinitPromise?.Resolve();

    public AbstractElement? GetElementReference()
    {
        if (!element.IsAlive())
            Log.Error(this, "Element reference is null.");

        return element;
    }
}

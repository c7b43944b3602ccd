using Zelvo.Ioc;

namespace Zelvo.Voz;

/// <summary>Fires <see cref="triggerSettings"/> through its mediator; the trigger element and the button element use it.</summary>
public sealed class TriggerElementView : View
{
    public event Action? onTrigger;

    public TriggerSettings triggerSettings = new();

    public void Init(Action callback)
    {
        onTrigger = null;
        onTrigger += callback;
    }

    public void Trigger() => onTrigger?.Invoke();
}

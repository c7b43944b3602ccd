using Zelvo.InternationalisationModule.Shared;

namespace Zelvo.InternationalisationModule.Runtime;

/// <summary>Runs for every translatable text as it is made.</summary>
public delegate void I18NTextInstanciatedListener(I18N_Text text);

/// <summary>The registry of live texts, one per run. It never keeps a text alive.</summary>
public sealed class I18N_TextCollector
{
    static readonly PerWorld<I18N_TextCollector> instance = new(() => new());

    /// <summary>Every text registered and not yet found dead, in registration order.</summary>
    public readonly List<WeakReference<I18N_Text>> weakCollection = [];

    public readonly List<I18NTextInstanciatedListener> listener = [];

    public static I18N_TextCollector Instance => instance.Value;

    public void AddListener(I18NTextInstanciatedListener newListener)
    {
        if (!listener.Contains(newListener))
            listener.Add(newListener);
    }

    public void RemoveListener(I18NTextInstanciatedListener oldListener) => listener.Remove(oldListener);

    public void Add(I18N_Text text)
    {
        weakCollection.Add(new(text));
        foreach (var each in listener.ToArray())
            each(text);
    }

    /// <summary>The live texts in registration order; the references of dead ones are dropped.</summary>
    public List<I18N_Text> getAllInstances()
    {
        List<I18N_Text> alive = [];
        weakCollection.RemoveAll(reference =>
        {
            if (!reference.TryGetTarget(out var text))
                return true;

            alive.Add(text);
            return false;
        });
        return alive;
    }
}

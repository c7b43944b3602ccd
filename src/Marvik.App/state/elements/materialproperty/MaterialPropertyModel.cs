namespace Zelvo.Voz;

/// <summary>The variants of the model that published last, for the bar of variant buttons; null until the first publication.</summary>
public sealed class MaterialPropertyModel
{
    public List<Action> listeners = [];
    public string materialPropertyId = "";

    /// <summary>The variant that the publishing model shows, so that a bar marks that one as chosen.</summary>
    public int chosenMaterialIndex;

    public MaterialChangeUIElement[]? materialChangeUIElements
    {
        get;
        set
        {
            field = value;
            foreach (var listener in listeners.ToArray())
                listener();
        }
    }

    /// <summary>Called at once when variants are published already.</summary>
    public void AddListener(Action callback)
    {
        if (listeners.Contains(callback))
            return;

        listeners.Add(callback);
        if (materialChangeUIElements is not null)
            callback();
    }

    public void RemoveListener(Action callback) => listeners.Remove(callback);
}

using Zelvo.Ioc;

namespace Zelvo.Voz;

/// <summary>The link element's hold on its mediator, which does all the work through these callbacks.</summary>
public sealed class LinkElementView : View
{
    public Action? showCallback;
    public Action? hideCallback;
    public Action<Promise>? initCallback;
    public Action? deInitCallback;
    public LinkElementSettingsAsset? settingsAsset;

    public void Init(Promise promise) => initCallback?.Invoke(promise);

    public void Show() => showCallback?.Invoke();

    public void Hide() => hideCallback?.Invoke();

    public void DeInit()
    {
        Hide();
        deInitCallback?.Invoke();
    }
}

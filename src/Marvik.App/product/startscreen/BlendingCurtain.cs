using Marvik.Scenes;

namespace Zelvo.Blending;

/// <summary>Builds the fade curtain: a graphite sheet over the whole screen, above every other canvas, that takes the touches it covers.</summary>
public static class BlendingCurtain
{
    /// <summary>Above every other overlay canvas of the app.</summary>
    public const int SortingOrder = 30000;

    /// <param name="host">A UI object that stays active; the curtain itself is a child that is switched on and off.</param>
    public static BlendingView Build(SceneObject host)
    {
        host.Add(new Canvas { SortingOrder = SortingOrder });
        host.Add<GraphicRaycaster>();
        var curtain = host.Child("Curtain", ui: true);
        curtain.RectTransform.AnchorMin = Vector2.Zero;
        curtain.RectTransform.AnchorMax = Vector2.One;
        curtain.RectTransform.SizeDelta = Vector2.Zero;
        curtain.Add(new Image { Color = Theme.Graphite });
        var group = curtain.Add(new CanvasGroup { Alpha = 0, BlocksRaycasts = false });
        curtain.SetActive(false);
        return host.Add(new BlendingView { blendeCanvasGroup = group });
    }
}

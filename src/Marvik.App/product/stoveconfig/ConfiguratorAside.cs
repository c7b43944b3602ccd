using Zelvo.UIModule;

namespace Marvik.Scenes;

/// <summary>
/// While AR shows, on a phone on its side, moves the configurator's row along the top from the middle to the start of the
/// edge, out of the way of the stove that stands right of the middle; the row goes back to the middle when AR ends or the
/// phone stands upright. The row turns with the phone, so its place is set along the turned panel's length.
/// </summary>
public sealed class ConfiguratorAside : Component
{
    /// <summary>Canvas units between the row and the end of the safe area.</summary>
    public float margin = 12;

    RotatePanelHelper? turning;

    protected override void OnLateUpdate()
    {
        if (Row() is not { } row)
            return;

        // Turned a quarter one way, the panel's upper end lies at the screen's left; turned the other way, its lower end.
        var angle = turning!.currentRotation;
        var along = angle == 0 || UIPhoneTabletDiscriminator.Instance?.IsPhone != true ? 0.5f : angle > 0 ? 1 : 0;
        Place(row, along);
    }

    protected override void OnDisable()
    {
        if (Row() is { } row)
            Place(row, 0.5f);
    }

    RectTransform? Row()
    {
        if (!turning.IsAlive())
            turning = Stage.FindAll<RotatePanelHelper>().FirstOrDefault();

        return turning.OrNull()?.panel?.SceneObject.FindChild("Panel")?.RectTransform;
    }

    /// <summary>At the panel's outer edge, <paramref name="along"/> of the way up its length.</summary>
    void Place(RectTransform row, float along)
    {
        var anchor = new Vector2(1, along);
        var offset = new Vector2(-margin, along == 0.5f ? 0 : along > 0.5f ? -margin : margin);
        if (row.AnchorMin == anchor && row.AnchorMax == anchor && row.AnchoredPosition == offset)
            return;

        (row.AnchorMin, row.AnchorMax, row.Pivot, row.AnchoredPosition) = (anchor, anchor, anchor, offset);
    }
}

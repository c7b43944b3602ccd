using Marvik.Scenes;

/// <summary>
/// The update screen of the container scene: warm paper, a ring that the update fills in ember, the percentage in its
/// middle and the downloaded amount beneath.
/// </summary>
public static class UpdateScreen
{
    const float RingSize = 14 * Theme.Unit;
    const float RingWidth = 4;

    /// <summary>Builds the screen below <paramref name="parent"/>, a UI object; the update starts on the start-up's request.</summary>
    public static ContainerAnimationView Build(SceneObject parent)
    {
        var screen = parent.Node("UpdateScreen").Fill();
        var group = screen.Add(new CanvasGroup { Alpha = 0, Interactable = false, BlocksRaycasts = false });
        screen.Panel("Paper", Theme.Paper).Fill();

        var ring = screen.Node("Ring").Size(RingSize, RingSize).At(new(0.5f, 0.5f), new(0, 2 * Theme.Unit));
        Circle(ring, "Track", RingSize, Theme.Rule);
        var fill = Circle(ring, "Fill", RingSize, Theme.Ember);
        (fill.Type, fill.FillMethod, fill.FillOrigin, fill.FillAmount) = (ImageType.Filled, FillMethod.Radial360, FillOrigin.Top, 0);
        Circle(ring, "Hole", RingSize - 2 * RingWidth, Theme.Paper);
        var percent = ring.Label("Percent", "0%", Theme.Caption(13), Theme.Muted, HorizontalAlignment.Center);
        percent.SceneObject.Fill();

        var bytes = screen.Label("Bytes", "", Theme.Caption(12), Theme.Muted, HorizontalAlignment.Center);
        bytes.SceneObject.Size(40 * Theme.Unit, 3 * Theme.Unit).At(new(0.5f, 0.5f), new(0, -(RingSize / 2 + 4 * Theme.Unit)));

        screen.Add(new UpdateContentView
        {
            startOnWriteSettingsAndUpdateContentSignal = true,
            udpateContentSettings = { containerVersion = ShippedContent.Version },
        });
        screen.Add(new ContainerProgressLook { canvasGroup = group, fill = fill, percent = percent });
        return screen.Add(new ContainerAnimationView { doRoutingToLaunchstateAfterLoadingAnimation = true, byteDisplay = bytes });
    }

    static Image Circle(SceneObject parent, string name, float size, Color color)
    {
        var circle = parent.Node(name).Size(size, size).At(new(0.5f, 0.5f));
        return circle.Add(new Image { Color = color, CornerRadius = size / 2, RaycastTarget = false });
    }
}

namespace Marvik.Scenes;

/// <summary>
/// The start screen's canvas: one overlay within the safe area, its panels stacked from the bottom up in the order below,
/// each in a slot of its own that spans the safe area and takes no touches itself. A panel places its content in its slot.
/// </summary>
public static class StartScreenPanels
{
    /// <summary>From the bottom up: what a later slot shows covers an earlier one.</summary>
    public static readonly string[] Slots = ["ProductLabels", "StovePanel", "Contacts", "Header", "Imprint", "Dock", "Screenshot", "Help"];

    public static SceneObject Build(SceneObject screen)
    {
        var canvas = screen.Node("UI");
        canvas.Add(new Canvas { SortingOrder = StartScreen.Layers.Panels });
        canvas.Add(new CanvasScaler { Mode = ScaleMode.ConstantPhysicalSize, ReferenceDpi = 132 });
        canvas.Add<GraphicRaycaster>();

        var safeArea = canvas.Node("SafeArea").Fill();
        safeArea.Add<SafeAreaFitter>();
        foreach (var slot in Slots)
            safeArea.Node(slot).Fill();

        var caption = ProductLabels.Build(Slot(canvas, "ProductLabels"));
        StovePanel.Build(Slot(canvas, "StovePanel"), caption.parentToEnableAndDisable!);
        Contacts.Build(Slot(canvas, "Contacts"));
        Dock.Build(Slot(canvas, "Dock"));
        ScreenshotButton.Build(Slot(canvas, "Screenshot"), canvas.GetOrAdd<CanvasGroup>());
        var header = Header.Build(Slot(canvas, "Header"));
        Imprint.Build(Slot(canvas, "Imprint"), header.Logos).SetButton(
            Contacts.ImprintButton(Slot(canvas, "Contacts")) ?? throw new InvalidOperationException("The contacts panel has no imprint button."));
        header.Help.triggerSettings = Help.Build(Slot(canvas, "Help"), header.Logos);
        return canvas;
    }

    /// <summary>The slot of that name below the canvas that <see cref="Build"/> made.</summary>
    public static SceneObject Slot(SceneObject canvas, string name) =>
        canvas.FindChild($"SafeArea/{name}") ?? throw new ArgumentException($"The start screen has no slot '{name}'.", nameof(name));
}

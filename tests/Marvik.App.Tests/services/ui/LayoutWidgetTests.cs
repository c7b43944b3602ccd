using Zelvo.UIModule;

namespace Marvik.App.Tests.Services.UI;

public sealed class LayoutWidgetTests : IDisposable
{
    readonly TestWorld world = new();

    public void Dispose() => world.Dispose();

    [Theory]
    [InlineData(300, 300, 1.5f)]
    [InlineData(100, 300, 0.5f)]
    public void An_element_scales_evenly_to_fit_its_parent(float parentWidth, float parentHeight, float scale)
    {
        var parent = new SceneObject("Parent", ui: true);
        parent.RectTransform.SizeDelta = new(parentWidth, parentHeight);
        var element = parent.Child("Element").RectTransform;
        element.SizeDelta = new(200, 100);
        parent.Add(new ScaleToFit { uiElementToRescale = element });

        world.Step();

        Assert.Equal(new Vector3(scale), element.LocalScale);
    }

    [Theory]
    [InlineData(RichTextContentSizeFitter.Mode.Both, 0, true, true)]
    [InlineData(RichTextContentSizeFitter.Mode.Both, 400, true, true)]
    [InlineData(RichTextContentSizeFitter.Mode.Vertical, 0, false, true)]
    public void A_rectangle_takes_its_texts_size_within_limits_and_padding(
        RichTextContentSizeFitter.Mode axes, float minWidth, bool sizesWidth, bool sizesHeight)
    {
        var target = new SceneObject("Fitted", ui: true);
        target.RectTransform.SizeDelta = new(150, 20);
        var label = target.Add(new Label { Text = "Ein Kaminofen aus Speckstein", Wrap = true });
        target.Add(new RichTextContentSizeFitter { padding = new(10, 10), minSize = new(minWidth, 0), controlAxes = axes });

        world.Step();

        var measured = label.MeasureWithin(sizesWidth ? 1000 : 140);
        var expectedWidth = sizesWidth ? MathF.Max(measured.X, minWidth) + 10 : 150;
        Assert.Equal(expectedWidth, target.RectTransform.Width, 3);
        Assert.Equal(sizesHeight ? label.MeasureWithin(sizesWidth ? 1000 : 140).Y + 10 : 20, target.RectTransform.Height, 3);
    }
}

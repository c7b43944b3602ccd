/*
 * Checks widgets that compute sizes or shapes: scaling an element to its parent, fitting a
 * rectangle to its text, and slanting a nine-sliced mesh. The layout tests set up rectangles, run
 * one step and compare the result with a value worked out in the test. The mesh tests call
 * ModifyMesh directly on vertices built by NineSliced and need no step.
 */
using Zelvo.CommonUtilityModule;
using Zelvo.UIModule;

namespace Marvik.App.Tests.Services.UI;

public sealed class LayoutWidgetTests : IDisposable
{
    readonly TestWorld world = new();

    public void Dispose() => world.Dispose();

    /// <summary>
    /// The smaller of the two ratios wins: for a 200 by 100 element in 300 by 300 they are 1.5 and
    /// 3, so the scale is 1.5 on both axes.
    /// </summary>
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
        // The padding adds 10 in all to each axis, on top of the minimum: a minimum width of 400
        // gives at least 410.
        target.Add(new RichTextContentSizeFitter { padding = new(10, 10), minSize = new(minWidth, 0), controlAxes = axes });

        world.Step();

        // When the width is left alone, the text wraps within 140, the rectangle's 150 less the
        // padding; otherwise it may run up to 1000.
        var measured = label.MeasureWithin(sizesWidth ? 1000 : 140);
        var expectedWidth = sizesWidth ? MathF.Max(measured.X, minWidth) + 10 : 150;
        Assert.Equal(expectedWidth, target.RectTransform.Width, 3);
        Assert.Equal(sizesHeight ? label.MeasureWithin(sizesWidth ? 1000 : 140).Y + 10 : 20, target.RectTransform.Height, 3);
    }

    /// <summary>
    /// The shift is the tangent of the angle times the height above the bottom edge. With lines at
    /// heights 20, 80 and 100, 45 degrees gives 20, 80 and 100, and -30 degrees gives -0.57735
    /// times each.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0, 0)]
    [InlineData(45, 100, 80, 20)]
    [InlineData(-30, -57.735f, -46.188f, -11.547f)]
    public void A_nine_sliced_image_leans_about_its_bottom_edge(float angle, float top, float upperLine, float lowerLine)
    {
        var mesh = NineSliced(width: 60, height: 100, border: 20);
        var before = mesh.ToArray();

        new SceneObject("Tag").Add(new AngleDistortionFor9SlicedImages { angle = angle }).ModifyMesh(mesh);

        // Quad number is column times 3 plus row, with six vertices each, of which offsets 1 to 3
        // are the quad's top. Quad 2, the top of the left column, holds 12 to 17, so 13 to 15 lie
        // on the top edge and 12, 16 and 17 on the upper line.
        int[] topEdge = [13, 14, 15, 31, 32, 33, 49, 50, 51];
        int[] upper = [7, 8, 9, 12, 16, 17, 25, 26, 27, 30, 34, 35, 43, 44, 45, 48, 52, 53];
        int[] lower = [1, 2, 3, 6, 10, 11, 19, 20, 21, 24, 28, 29, 37, 38, 39, 42, 46, 47];
        for (var i = 0; i < mesh.Count; i++)
        {
            var shift = topEdge.Contains(i) ? top : upper.Contains(i) ? upperLine : lower.Contains(i) ? lowerLine : 0;
            Assert.Equal(before[i].Position.X + shift, mesh[i].Position.X, 3);
            Assert.Equal((before[i].Position.Y, before[i].Uv), (mesh[i].Position.Y, mesh[i].Uv));
        }
    }

    [Fact]
    public void A_mesh_that_is_not_nine_sliced_keeps_its_shape()
    {
        // Six vertices are a single quad, against the 54 of a full nine-sliced mesh.
        var mesh = NineSliced(width: 60, height: 100, border: 20).Take(6).ToList();
        var before = mesh.ToArray();

        new SceneObject("Tag").Add(new AngleDistortionFor9SlicedImages { angle = 45 }).ModifyMesh(mesh);

        Assert.Equal(before, mesh);
    }

    /// <summary>Nine quads, left column to right, each bottom to top, as a sliced image offers them, standing on y = -10.</summary>
    static List<UIVertex> NineSliced(float width, float height, float border)
    {
        float[] xs = [0, border, width - border, width];
        float[] ys = [-10, -10 + border, -10 + height - border, -10 + height];
        List<UIVertex> mesh = [];
        for (var column = 0; column < 3; column++)
        {
            for (var row = 0; row < 3; row++)
            {
                var (left, right, bottom, top) = (xs[column], xs[column + 1], ys[row], ys[row + 1]);
                UIVertex At(float x, float y) => new(new(x, y), new(x, -y));
                // Two triangles that repeat the upper right and lower left corners; the index
                // lists in the slant test depend on this order.
                mesh.AddRange([At(left, bottom), At(left, top), At(right, top), At(right, top), At(right, bottom), At(left, bottom)]);
            }
        }

        return mesh;
    }
}

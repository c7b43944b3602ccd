/*
 * Checks what images, masks, mesh modifiers and the immediate overlay hand to a painter. A test
 * builds objects on the canvas of a UiWorld, sets their properties and calls Paint, which returns
 * a recorder. Its Outline names the drawing calls in order, and All<T> gives the recorded calls of
 * one kind with their arguments. Expected rectangles are local to the graphic and centred on it,
 * with y upwards, so a box of 200 by 100 spans -100 to 100 and -50 to 50.
 */
using Zelvo.Engine.UI;

namespace Zelvo.Engine.Tests.UI;

public sealed class DrawingTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so objects added here do not
    /// reach another case; Dispose ends the world after it.
    /// </summary>
    readonly UiWorld world = new();

    public void Dispose() => world.Dispose();

    [Fact]
    public void ChildrenOfAMaskAreDrawnInsideItsRoundedClip()
    {
        var card = world.Box(0, 0, 200, 100, "Card");
        var image = card.Add<Image>();
        image.CornerRadius = 12;
        card.Add<Mask>();
        UiWorld.Label(card.Transform, "in", 100, 20);
        // A sibling drawn after the card, so that the outline shows the clip is popped before
        // drawing goes on outside the mask.
        world.Box(0, 0, 10, 10, "After").Add<Image>();

        var painter = world.Paint();

        // The card's own fill comes before the clip: a mask clips its children, not the graphic
        // that shapes it.
        Assert.Equal("fill clip text:in pop fill", painter.Outline);
        // The mask has no radius of its own here; the 12 comes from the Image on the same object.
        // The last value is null because a rounded rectangle needs no path.
        Assert.Equal(new Clipped(new(-100, -50, 200, 100), 12, null), painter.All<Clipped>().Single());
    }

    [Fact]
    public void AHiddenMaskGraphicStillClips()
    {
        var card = world.Box(0, 0, 200, 100, "Card");
        card.Add<Image>();
        // Hiding the graphic drops only its fill from the outline; the clip and the pop around the
        // children stay.
        card.Add<Mask>().ShowMaskGraphic = false;
        UiWorld.Label(card.Transform, "in", 100, 20);

        Assert.Equal("clip text:in pop", world.Paint().Outline);
    }

    [Fact]
    public void ARectMaskClipsWithoutAGraphic()
    {
        // No Image is added, so the clip can only come from the object's rectangle.
        var list = world.Box(0, 0, 200, 100, "List");
        list.Add<RectMask>();
        UiWorld.Label(list.Transform, "in", 100, 20);

        Assert.Equal("clip text:in pop", world.Paint().Outline);
    }

    [Fact]
    public void AnImageWithoutTextureFillsItsRectangleAfterItsShadow()
    {
        var image = world.Box(0, 0, 100, 60).Add<Image>();
        (image.Color, image.CornerRadius) = (Color.Red, 8);
        image.Shadow = new(Color.Black.WithAlpha(0.2f), 16, new(0, -4));

        var painter = world.Paint();

        Assert.Equal("shadow fill", painter.Outline);
        // The shadow's offset of (0, -4) moves the rectangle's y from -30 to -34; its size and the
        // corner radius of 8 are the image's.
        Assert.Equal(new Shadowed(new(-50, -34, 100, 60), Color.Black.WithAlpha(0.2f), 16, 8), painter.All<Shadowed>().Single());
        Assert.Equal(new Filled(new(-50, -30, 100, 60), Color.Red, 8), painter.All<Filled>().Single());
    }

    [Fact]
    public void ASimpleImageDrawsItsSourceWithItsMaterial()
    {
        var texture = new Texture(64, 32);
        var material = new Material("Blur");
        var image = world.Box(0, 0, 100, 100).Add<Image>();
        (image.Texture, image.Source, image.Material, image.PreserveAspect) = (texture, new Rect(8, 0, 40, 20), material, true);

        var drawn = world.Paint().All<Pictured>().Single();

        // The source of 40 by 20 is twice as wide as high. In a box of 100 by 100 it keeps the
        // full width, gets a height of 50, and is centred by starting at y -25.
        Assert.Equal(new Pictured(texture, new(8, 0, 40, 20), new(-50, -25, 100, 50), Color.White, 0, material), drawn);
    }

    [Theory]
    [InlineData(1, 10)]
    [InlineData(2, 5)]
    public void ASlicedImageDrawsNineParts(float pixelsPerUnit, float border)
    {
        var texture = new Texture(30, 30);
        // The border is given in texture pixels. At 1 pixel per unit its 10 pixels cover 10 units,
        // at 2 they cover 5, while the source parts stay 10 pixels wide in both cases.
        var image = world.Box(0, 0, 100, 60).Add<Image>();
        (image.Texture, image.Type, image.Border, image.PixelsPerUnit) = (texture, ImageType.Sliced, new Insets(10), pixelsPerUnit);

        var parts = world.Paint().All<Pictured>().ToList();

        Assert.Equal(9, parts.Count);
        var (left, bottom, right, top) = (-50f, -30f, 50f, 30f);
        // Source y runs down from the texture's top and destination y runs up, so the lower left
        // corner takes its pixels from y 20.
        Assert.Contains(parts, part => part.Source == new Rect(0, 20, 10, 10) && part.Destination == new Rect(left, bottom, border, border));
        Assert.Contains(parts, part => part.Source == new Rect(20, 0, 10, 10) && part.Destination == new Rect(right - border, top - border, border, border));
        // The middle takes what the borders leave: 80 by 40 with borders of 10, 90 by 50 with
        // borders of 5.
        Assert.Contains(parts, part => part.Source == new Rect(10, 10, 10, 10)
            && part.Destination == new Rect(left + border, bottom + border, 100 - 2 * border, 60 - 2 * border));
        // The areas must add up to the 6000 of the whole box; a missing or overlapping strip would
        // change the sum.
        Assert.Equal(100 * 60, parts.Sum(part => part.Destination.Width * part.Destination.Height), 1e-2f);
    }

    [Fact]
    public void AMeshModifierGetsTheNinePartsAsTrianglesColumnByColumnAndTheImageDrawsWhatItMadeOfThem()
    {
        var texture = new Texture(30, 30);
        var image = world.Box(0, 0, 100, 60).Add<Image>();
        (image.Texture, image.Type, image.Border) = (texture, ImageType.Sliced, new Insets(10));
        var modifier = image.SceneObject.Add<Lift>();

        var mesh = world.Paint().All<Meshed>().Single().Triangles;

        // Nine parts of two triangles with three vertices each make 54.
        Assert.Equal(54, mesh.Length);
        // A part has six vertices, starting at its lower left. Texture coordinates are pixels
        // counted from the top, so the bottom edge is at 30; the + 1 is the work of Lift.
        Assert.Equal(new UIVertex(new(-50, -30 + 1), new(0, 30)), mesh[0]);
        // Indices 12 to 17 are the third part. That it is the top of the left column shows that
        // parts go up a column before moving right.
        Assert.Equal(new UIVertex(new(-50, 30 + 1), new(0, 0)), mesh[13]);
        Assert.Equal(new UIVertex(new(-40, 30 + 1), new(10, 0)), mesh[14]);
        // Indices 36 to 41 are the seventh part, the bottom of the right column; 40 is its lower
        // right corner.
        Assert.Equal(new UIVertex(new(50, -30 + 1), new(30, 30)), mesh[40]);
        // The second triangle closes at the vertex where the first began.
        Assert.Equal(mesh[0], mesh[5]);

        // With its modifier disabled the image goes back to nine separate picture calls instead of
        // one mesh.
        modifier.Enabled = false;
        Assert.Equal(9, world.Paint().All<Pictured>().Count());
    }

    /// <summary>Moves every vertex one unit up.</summary>
    sealed class Lift : Component, IMeshModifier
    {
        public void ModifyMesh(List<UIVertex> vertices)
        {
            // The with expression yields a changed copy, so it has to be stored back at its index.
            // The count stays the same, which the test's 54 relies on.
            for (var i = 0; i < vertices.Count; i++)
                vertices[i] = vertices[i] with { Position = vertices[i].Position + Vector2.UnitY };
        }
    }

    [Fact]
    public void ASlicedImageSmallerThanItsBordersShrinksThemEvenly()
    {
        var image = world.Box(0, 0, 10, 40).Add<Image>();
        (image.Texture, image.Type, image.Border) = (new Texture(30, 30), ImageType.Sliced, new Insets(10));

        var parts = world.Paint().All<Pictured>().ToList();

        // Borders of 10 and 10 do not fit a width of 10, so each gets 5 and the middle column has
        // no width left. Two columns of three rows are drawn, not nine parts.
        Assert.Equal(6, parts.Count);
        Assert.All(parts, part => Assert.Equal(5, part.Destination.Width));
    }

    [Theory]
    [InlineData(FillMethod.Horizontal, FillOrigin.Left, -50, -30, 25, 60)]
    [InlineData(FillMethod.Horizontal, FillOrigin.Right, 25, -30, 25, 60)]
    [InlineData(FillMethod.Vertical, FillOrigin.Bottom, -50, -30, 100, 15)]
    [InlineData(FillMethod.Vertical, FillOrigin.Top, -50, 15, 100, 15)]
    public void ALinearFillClipsTheWholeImageToItsPart(FillMethod method, FillOrigin origin, float x, float y, float width, float height)
    {
        var image = world.Box(0, 0, 100, 60).Add<Image>();
        (image.Type, image.FillMethod, image.FillOrigin, image.FillAmount, image.CornerRadius) = (ImageType.Filled, method, origin, 0.25f, 6);

        var painter = world.Paint();

        Assert.Equal("clip fill pop", painter.Outline);
        // A quarter of the width is 25 and of the height 15. Filling from the right therefore
        // starts at 50 - 25 = 25, and from the top at 30 - 15 = 15.
        Assert.Equal(new Rect(x, y, width, height), painter.All<Clipped>().Single().Rect);
        // The fill keeps the full rectangle and its radius of 6; only the clip cuts it, so the
        // rounded corners are not squeezed into the visible part.
        Assert.Equal(new Filled(new(-50, -30, 100, 60), Color.White, 6), painter.All<Filled>().Single());
    }

    [Fact]
    public void ARadialFillClipsToASliceThatStartsAtTheTopAndTurnsClockwise()
    {
        var image = world.Box(0, 0, 100, 100).Add<Image>();
        (image.Type, image.FillMethod, image.FillOrigin, image.FillAmount) = (ImageType.Filled, FillMethod.Radial360, FillOrigin.Top, 0.25f);
        image.Texture = new Texture(4, 4);

        var painter = world.Paint();

        Assert.Equal("clip image pop", painter.Outline);
        // A slice is no rectangle, so here the clip carries path data together with the matrix
        // that places it in the image.
        var path = painter.All<Clipped>().Single().Path!.Value;
        // Splitting at the command letters leaves one "x y" pair per point, which is then moved
        // into the image's coordinates. This works only while the path is made of M, L and Z; a
        // curve command would fail to parse.
        var points = path.Data.Split(['M', 'L', 'Z'], StringSplitOptions.RemoveEmptyEntries)
            .Select(pair => pair.Trim().Split(' ').Select(number => float.Parse(number, System.Globalization.CultureInfo.InvariantCulture)).ToArray())
            .Select(xy => Vector2.Transform(new Vector2(xy[0], xy[1]), path.Placement))
            .ToList();
        // Half the diagonal, about 70.7: a slice of that radius reaches the corners of the square
        // and not just the middle of its sides.
        var radius = MathF.Sqrt(2) * 50;
        Assert.Equal(Vector2.Zero, points[0]);
        Assert.True(Vector2.Distance(new(0, radius), points[1]) < 0.01f, $"starts at {points[1]}");
        // A quarter turn clockwise from the top ends on the right; counterclockwise it would end
        // at (-radius, 0).
        Assert.True(Vector2.Distance(new(radius, 0), points[^1]) < 0.01f, $"ends at {points[^1]}");
    }

    [Theory]
    [InlineData(0f, "")]
    [InlineData(1f, "fill")]
    public void AnEmptyOrFullFillNeedsNoClip(float amount, string outline)
    {
        var image = world.Box(0, 0, 100, 100).Add<Image>();
        (image.Type, image.FillMethod, image.FillAmount) = (ImageType.Filled, FillMethod.Radial360, amount);

        // At 0 nothing at all is drawn, not even an empty clip; at 1 the plain fill is drawn
        // without a clip and pop around it.
        Assert.Equal(outline, world.Paint().Outline);
    }

    [Fact]
    public void NativeSizeIsTheSourceInUnits()
    {
        var image = world.Box(0, 0, 10, 10).Add<Image>();
        (image.Texture, image.Source, image.PixelsPerUnit) = (new Texture(64, 64), new Rect(0, 0, 40, 24), 2);

        image.SetNativeSize();

        // 40 by 24 source pixels at 2 pixels per unit make 20 by 12. The texture's own 64 by 64
        // plays no part.
        Assert.Equal(new Vector2(20, 12), image.RectTransform.Size);
        Assert.Equal(20, LayoutUtility.GetPreferredWidth(image.RectTransform));
    }

    [Fact]
    public void TheImmediateOverlayDrawsThisFramesEntriesOnTopOfTheCanvases()
    {
        var overlay = new SceneObject("Diagnostics").Add<ImmediateOverlay>();
        var top = new SceneObject("Top", ui: true).Add<Canvas>();
        top.SortingOrder = 100;
        UiWorld.Box(top.Transform, 0, 0, 10, 10).Add<Image>();
        // The step comes before the entries are added, because a step drops the entries made
        // before it.
        world.World.Step(0.02f);
        var texture = new Texture(2, 2);

        overlay.Box(new(10, 20, 30, 40), Color.Red);
        overlay.Label(new(0, 0, 200, 20), "fps 60", 10, Color.White);
        overlay.Texture(new(0, 0, 8, 8), texture);
        var painter = world.Paint();

        // The first fill is the canvas image and the second the overlay's box, so the overlay
        // comes last even against a canvas with sorting order 100.
        Assert.Equal("fill fill text:fps 60 image", painter.Outline);
        // The overlay draws last and with no transform, so its rectangles are in screen
        // coordinates already.
        Assert.Equal(Matrix4x4.Identity, painter.All<Transformed>().Last().ToScreen);
        Assert.Equal(new Vector2(0, 12), painter.All<Written>().Single().Baseline);

        // Entries last for one frame: after the next step only the canvas image is left, unless
        // they are added again.
        world.World.Step(0.02f);
        Assert.Equal("fill", world.Paint().Outline);
    }
}

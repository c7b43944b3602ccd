/*
 * Checks layout groups, size fitters and aspect fitters by the places and sizes they give. Layout
 * runs in two ways here: LayoutRebuilder.ForceRebuild lays out one tree at once, and World.Step
 * runs the layout step of a frame. Children makes boxes with a preferred size, and Left and Top
 * measure where they ended up from the parent's upper left corner. To show that unchanged trees
 * are left alone, CountedRow builds rows with an element that counts how often it is asked, and
 * Settle sets those counts to zero before the change under test.
 */
using Zelvo.Engine.UI;

namespace Zelvo.Engine.Tests.UI;

public sealed class LayoutTests : IDisposable
{
    readonly UiWorld world = new();
    /// <summary>
    /// The elements made by CountedRow in this test, kept so that Settle can reset their counts.
    /// </summary>
    readonly List<CountedElement> counters = [];

    public void Dispose() => world.Dispose();

    [Fact]
    public void ARowPlacesChildrenAfterThePaddingWithSpacing()
    {
        var row = world.Box(0, 0, 300, 100, "Row");
        var group = row.Add<HorizontalLayoutGroup>();
        (group.Padding, group.Spacing) = (new Insets(10, 20, 5, 15), 10);
        var children = Children(row, (50, 30), (30, 20), (20, 10));

        LayoutRebuilder.ForceRebuild(row.RectTransform);

        // The left padding is 10; then 10 + 50 + 10 = 70 and 70 + 30 + 10 = 110.
        Assert.Equal([(10f, 50f), (70f, 30f), (110f, 20f)], children.Select(child => (Left(child), child.Width)));
        Assert.Equal([(5f, 30f), (5f, 20f), (5f, 10f)], children.Select(child => (Top(child), child.Height)));
        // Across, the group adds up children, gaps and padding to 130. Down, it takes only the
        // tallest child and the padding, which makes 50.
        Assert.Equal((10 + 50 + 10 + 30 + 10 + 20 + 20f, 5 + 30 + 15f), (group.PreferredWidth, group.PreferredHeight));

        group.ChildForceExpandHeight = true;
        LayoutRebuilder.ForceRebuild(row.RectTransform);
        // Forced to expand, a child gets the whole inner height: 100 - 5 - 15 = 80.
        Assert.All(children, child => Assert.Equal((5f, 80f), (Top(child), child.Height)));
    }

    /// <summary>
    /// The child leaves 200 - 100 = 100 across and 100 - 20 = 80 down. The alignment puts none,
    /// half or all of that before the child.
    /// </summary>
    [Theory]
    [InlineData(TextAnchor.UpperLeft, 0, 0)]
    [InlineData(TextAnchor.MiddleCenter, 50, 40)]
    [InlineData(TextAnchor.LowerRight, 100, 80)]
    public void SpareRoomFollowsTheChildAlignment(TextAnchor alignment, float left, float top)
    {
        var row = world.Box(0, 0, 200, 100, "Row");
        var group = row.Add<HorizontalLayoutGroup>();
        (group.ChildAlignment, group.ChildControlHeight) = (alignment, false);
        var child = Children(row, (100, 20)).Single();

        LayoutRebuilder.ForceRebuild(row.RectTransform);

        Assert.Equal((left, top, 20f), (Left(child), Top(child), child.Height));
    }

    [Fact]
    public void FlexibleAndExpandingChildrenShareTheSpareRoom()
    {
        var row = world.Box(0, 0, 200, 50, "Row");
        row.Add<HorizontalLayoutGroup>();
        var children = Children(row, (20, 10), (20, 10), (20, 10));
        // The children ask for 60 of 200, which leaves 140. With weights 0, 1 and 3 a share is 35,
        // giving 20, 55 and 125.
        children[1].SceneObject.Get<LayoutElement>().FlexibleWidth = 1;
        children[2].SceneObject.Get<LayoutElement>().FlexibleWidth = 3;

        LayoutRebuilder.ForceRebuild(row.RectTransform);
        Assert.Equal([20f, 55f, 125f], children.Select(child => child.Width));

        // Expanding raises the weight 0 to 1 and leaves the others, so the same 140 is split into
        // five shares of 28.
        row.Get<HorizontalLayoutGroup>().ChildForceExpandWidth = true;
        LayoutRebuilder.ForceRebuild(row.RectTransform);
        Assert.Equal([20 + 140 / 5f, 20 + 140 / 5f, 20 + 3 * 140 / 5f], children.Select(child => child.Width));
    }

    [Fact]
    public void TooLittleRoomShrinksChildrenTowardsTheirMinimum()
    {
        var row = world.Box(0, 0, 60, 50, "Row");
        row.Add<HorizontalLayoutGroup>();
        var children = Children(row, (40, 10), (40, 10));
        // Down to their minimums the children can give up 20 and 10. The row is 80 - 60 = 20
        // short, which they share in that proportion: about 13.3 and 6.7.
        children[0].SceneObject.Get<LayoutElement>().MinWidth = 20;
        children[1].SceneObject.Get<LayoutElement>().MinWidth = 30;

        LayoutRebuilder.ForceRebuild(row.RectTransform);

        // A third of the way from the minimums (50) to the preferred sizes (80).
        Assert.Equal([20 + 20 / 3f, 30 + 10 / 3f], children.Select(child => child.Width));
    }

    [Fact]
    public void WithoutSizeControlChildrenKeepTheirSizeAndAreOnlyPlaced()
    {
        var column = world.Box(0, 0, 100, 200, "Column");
        var group = column.Add<VerticalLayoutGroup>();
        (group.ChildControlWidth, group.ChildControlHeight, group.Spacing, group.ChildAlignment) = (false, false, 4, TextAnchor.UpperCenter);
        var first = UiWorld.Box(column.Transform, 0, 0, 40, 30).RectTransform;
        var second = UiWorld.Box(column.Transform, 0, 0, 60, 10).RectTransform;

        LayoutRebuilder.ForceRebuild(column.RectTransform);

        // Each child is centred by its own width: (100 - 40) / 2 = 30 and (100 - 60) / 2 = 20. The
        // second starts at 30 + 4 = 34.
        Assert.Equal([(30f, 0f, 40f, 30f), (20f, 34f, 60f, 10f)], new[] { first, second }.Select(child => (Left(child), Top(child), child.Width, child.Height)));
    }

    [Fact]
    public void InactiveAndIgnoringChildrenTakeNoPlace()
    {
        var row = world.Box(0, 0, 300, 100, "Row");
        row.Add<HorizontalLayoutGroup>().Spacing = 10;
        var children = Children(row, (50, 10), (50, 10), (50, 10));
        children[0].SceneObject.SetActive(false);
        children[1].SceneObject.Get<LayoutElement>().IgnoreLayout = true;
        // The position before the layout, to show that the group does not touch a child that
        // ignores it.
        var kept = children[1].AnchoredPosition;

        LayoutRebuilder.ForceRebuild(row.RectTransform);

        // Left 0 also shows that skipped children leave no spacing behind; with it the child would
        // start at 10 or 20.
        Assert.Equal(0, Left(children[2]));
        Assert.Equal(kept, children[1].AnchoredPosition);
    }

    [Fact]
    public void NestedGroupsAskForTheirChildrensSizesAndAFitterSizesTheTop()
    {
        var list = world.Box(0, 0, 10, 10, "List");
        var column = list.Add<VerticalLayoutGroup>();
        (column.Padding, column.Spacing) = (new Insets(8), 8);
        // The fitter sits on the same object as the column and takes the size which that group
        // asks for, so the list grows from its 10 by 10.
        var fitter = list.Add<ContentSizeFitter>();
        (fitter.HorizontalFit, fitter.VerticalFit) = (FitMode.PreferredSize, FitMode.PreferredSize);
        // The rows are made without ui: true; once they have a layout group they are used as
        // rectangles below.
        var rows = Enumerable.Range(0, 2).Select(_ => new SceneObject("Row", list.Transform)).ToList();
        foreach (var row in rows)
        {
            row.Add<HorizontalLayoutGroup>().Spacing = 4;
            Children(row, (44, 44), (100, 20));
        }

        world.World.Step(0.02f);

        // A row asks for 44 + 4 + 100 across and for 44, its tallest child, down; the column adds
        // its padding of 8 and the gap of 8.
        Assert.Equal(new Vector2(8 + 44 + 4 + 100 + 8, 8 + 44 + 8 + 44 + 8), list.RectTransform.Size);
        Assert.Equal([(8f, 8f), (8f, 60f)], rows.Select(row => (Left(row.RectTransform), Top(row.RectTransform))));
        var label = rows[1].RectTransform.Children[1] as RectTransform;
        // The child starts after 44 + 4 and keeps its preferred height of 20 in a row 44 high,
        // since expanding is off.
        Assert.Equal((48f, 0f, 100f, 20f), (Left(label!), Top(label!), label!.Width, label.Height));
    }

    [Fact]
    public void AColumnOfWrappedLabelsTakesTheirHeightsAtTheColumnsWidth()
    {
        var column = world.Box(0, 0, 30, 10, "Column");
        column.Add<VerticalLayoutGroup>();
        column.Add<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
        // The labels start 1 wide. Widths must be set before heights are asked for: at 30 the text
        // takes two lines, at 1 it would take three.
        var first = UiWorld.Label(column.Transform, "aaaa bb cc", 1, 1);
        var second = UiWorld.Label(column.Transform, "a", 1, 1);

        LayoutRebuilder.ForceRebuild(column.RectTransform);

        Assert.Equal((30f, 24f), (first.RectTransform.Width, first.RectTransform.Height));
        Assert.Equal((24f, 12f), (Top(second.RectTransform), second.RectTransform.Height));
        // 24 for the two lines and 12 for the one.
        Assert.Equal(36, column.RectTransform.Height);
    }

    /// <summary>
    /// Fitted both ways the label takes the unbroken line, 45 by 12. With its width left at 30 the
    /// height becomes that of two lines. The minimum width is the longest word, 20, and an
    /// unconstrained height stays 50.
    /// </summary>
    [Theory]
    [InlineData(FitMode.PreferredSize, FitMode.PreferredSize, 45, 12)]
    [InlineData(FitMode.Unconstrained, FitMode.PreferredSize, 30, 24)]
    [InlineData(FitMode.MinSize, FitMode.Unconstrained, 20, 50)]
    public void AContentSizeFitterSizesALabelToItsText(FitMode horizontal, FitMode vertical, float width, float height)
    {
        var label = UiWorld.Label(world.Canvas.Transform, "aaaa bb cc", 30, 50);
        var fitter = label.SceneObject.Add<ContentSizeFitter>();
        (fitter.HorizontalFit, fitter.VerticalFit) = (horizontal, vertical);

        world.World.Step(0.02f);

        Assert.Equal(new Vector2(width, height), label.RectTransform.Size);
    }

    [Fact]
    public void TheLayoutStepRunsBeforeSizeChangesAreReported()
    {
        var label = UiWorld.Label(world.Canvas.Transform, "ab", 100, 50);
        label.SceneObject.Add<ContentSizeFitter>().HorizontalFit = FitMode.PreferredSize;
        var watcher = label.SceneObject.Add<SizeWatcher>();
        world.World.Step(0.02f);
        // Forgets the sizes reported while the label was first fitted, so that only the change
        // below counts.
        watcher.Seen.Clear();

        label.Text = "abcd";
        world.World.Step(0.02f);

        // The new width, 4 * 5 = 20, must be reported in the same step as the text change, and
        // once. If sizes were reported before the layout ran, the list would still be empty here.
        Assert.Equal([new Vector2(20, 50)], watcher.Seen);
    }

    [Theory]
    [InlineData("column")]
    [InlineData("grid")]
    public void ASettledLayoutMovesNothing(string kind)
    {
        var list = world.Box(0, 0, 300, 10, "List");
        if (kind == "grid")
            (list.Add<GridLayoutGroup>().CellSize, list.RectTransform.Height) = (new(90, 40), 100);
        else
            list.Add<VerticalLayoutGroup>().Spacing = 3;

        list.Add<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
        Children(list, (50, 30), (30, 20), (40, 10), (20, 20));
        UiWorld.Label(list.Transform, "aaaa bb cc dd", 1, 1);
        world.World.Step(0.02f);
        // Taken after the first step has laid everything out. If the second step wrote a place or
        // size again, even after a detour back to the same value, the revision would differ.
        var revision = world.World.PoseRevision;

        world.World.Step(0.02f);

        Assert.Equal(revision, world.World.PoseRevision);
    }

    /// <summary>
    /// The row begins with children of 50 and 20, at 0 and 50. A padding of 5 shifts both, a
    /// preferred width of 80 moves the second to 80, switching off the first leaves one at 0, and
    /// an added child lands at 50 + 20 = 70. Resizing the holder moves nothing, but the row must
    /// still be laid out again.
    /// </summary>
    [Theory]
    [InlineData("padding", new[] { 5f, 55 })]
    [InlineData("preferred size", new[] { 0f, 80 })]
    [InlineData("child switched off", new[] { 0f })]
    [InlineData("child added", new[] { 0f, 50, 70 })]
    [InlineData("holder resized", new[] { 0f, 50 })]
    public void TheLayoutStepLaysOutAgainATreeInWhichSomethingChangedAndLeavesTheOthers(string change, float[] lefts)
    {
        var (holder, row, counted) = CountedRow("Changed");
        // A second tree that nothing happens to; its count must stay 0 while the first is laid out
        // again.
        var (_, _, other) = CountedRow("Other");
        Settle();

        var first = row.Transform.Children[0].SceneObject;
        switch (change)
        {
            case "padding":
                row.Get<HorizontalLayoutGroup>().Padding = new Insets(5, 0, 0, 0);
                break;
            case "preferred size":
                first.Get<LayoutElement>().PreferredWidth = 80;
                break;
            case "child switched off":
                first.SetActive(false);
                break;
            case "child added":
                Children(row, (30, 10));
                break;
            default:
                holder.RectTransform.Size = new(500, 100);
                break;
        }

        world.World.Step(0.02f);

        // A row is known to be laid out again because its counted child was asked for its width,
        // even if no place changed.
        Assert.NotEqual(0, counted.Reads);
        Assert.Equal(0, other.Reads);
        // A child that is switched off stays in the list of children, so it has to be left out
        // here.
        var active = row.Transform.Children.Where(child => child.SceneObject.ActiveSelf).Cast<RectTransform>();
        Assert.Equal(lefts, active.Select(Left));
    }

    [Fact]
    public void MovingA3DObjectLaysNothingOut()
    {
        var (_, _, counted) = CountedRow("Row");
        // Made without ui: true and outside the row's tree, so a move of it concerns no layout.
        var stove = new SceneObject("Stove");
        Settle();

        stove.Transform.Position = new(1, 2, 3);
        world.World.Step(0.02f);

        Assert.Equal(0, counted.Reads);
    }

    /// <summary>A row in a holder: a child that asks for 50 across, then one that counts how often layouts ask it.</summary>
    (SceneObject Holder, SceneObject Row, CountedElement Counted) CountedRow(string name)
    {
        var holder = world.Box(0, 0, 400, 100, name + "Holder");
        var row = UiWorld.Box(holder.Transform, 0, 0, 300, 50, name);
        row.Add<HorizontalLayoutGroup>().ChildControlHeight = false;
        Children(row, (50, 10));
        var counted = new SceneObject("Counted", row.Transform, ui: true).Add<CountedElement>();
        // Without this Settle would not reset the count, and the reads of the first layout would
        // look like a second one.
        counters.Add(counted);
        return (holder, row, counted);
    }

    /// <summary>Steps until the layouts have set what they set, and forgets how often they asked.</summary>
    void Settle()
    {
        // Two steps, so that a layout still called for by the sizes set in the first one is done
        // before the counts are cleared.
        world.World.Step(0.02f);
        world.World.Step(0.02f);
        foreach (var counted in counters)
            counted.Reads = 0;
    }

    [Fact]
    public void ForceRebuildGivesSizesInTheFrameOfCreation()
    {
        var row = world.Box(0, 0, 400, 100, "Row");
        row.Add<HorizontalLayoutGroup>().ChildControlHeight = false;
        // The group does not control heights, so the card keeps the 80 that Children gave it.
        var card = Children(row, (120, 80)).Single();

        LayoutRebuilder.ForceRebuild(row.RectTransform);

        // The row's lower left corner is the screen's; the card hangs from the row's top.
        Assert.Equal([new(0, 20, 0), new(0, 100, 0), new(120, 100, 0), new Vector3(120, 20, 0)], card.WorldCorners);
    }

    [Fact]
    public void RectanglesAreRightOnInactiveObjectsWithoutALayoutStep()
    {
        var panel = world.Box(100, 100, 200, 200, "Panel");
        // Switched off before the child is made, so no layout step could have set the sizes read
        // below.
        panel.SetActive(false);
        var child = UiWorld.Box(panel.Transform, 0, 0, 50, 50, "Child").RectTransform;
        (child.AnchorMin, child.AnchorMax, child.OffsetMin, child.OffsetMax) = (new(0.5f), Vector2.One, new(10), new(-10));

        // Anchors from the middle to the upper right corner span 100 by 100 of the panel; the
        // offsets take 10 off each side.
        Assert.Equal(new Vector2(80, 80), child.Size);
        // The panel's middle is at (200, 200) on the screen, and the offset adds 10.
        Assert.Equal(new Vector3(210, 210, 0), child.WorldCorners[0]);
    }

    /// <summary>
    /// The places are left and top for each cell in turn. In a width of 250 two columns need 210
    /// and three would need 320, so the flexible grid takes two. Two fixed rows for five cells need
    /// three columns, the same as three fixed columns.
    /// </summary>
    [Theory]
    [InlineData(GridConstraint.Flexible, 250, new[] { 0f, 0f, 110f, 0f, 0f, 60f, 110f, 60f, 0f, 120f })]
    [InlineData(GridConstraint.FixedColumnCount, 400, new[] { 0f, 0f, 110f, 0f, 220f, 0f, 0f, 60f, 110f, 60f })]
    [InlineData(GridConstraint.FixedRowCount, 400, new[] { 0f, 0f, 110f, 0f, 220f, 0f, 0f, 60f, 110f, 60f })]
    public void AGridFillsRowsFromTheUpperLeft(GridConstraint constraint, float width, float[] places)
    {
        var grid = world.Box(0, 0, width, 300, "Grid");
        var layout = grid.Add<GridLayoutGroup>();
        (layout.CellSize, layout.Spacing, layout.Constraint) = (new(100, 50), new(10), constraint);
        layout.ConstraintCount = constraint == GridConstraint.FixedColumnCount ? 3 : 2;
        var cells = Children(grid, (1, 1), (1, 1), (1, 1), (1, 1), (1, 1));

        LayoutRebuilder.ForceRebuild(grid.RectTransform);

        Assert.Equal(places, cells.SelectMany(cell => new[] { Left(cell), Top(cell) }));
        Assert.All(cells, cell => Assert.Equal(new Vector2(100, 50), cell.Size));
    }

    [Theory]
    [InlineData(GridConstraint.Flexible, 0, 3 * 110 + 10, 3 * 60 + 10)]
    [InlineData(GridConstraint.FixedColumnCount, 4, 4 * 110 + 10, 2 * 60 + 10)]
    [InlineData(GridConstraint.FixedRowCount, 3, 2 * 110 + 10, 3 * 60 + 10)]
    public void AGridAsksForTheRoomOfItsCells(GridConstraint constraint, int count, float preferredWidth, float preferredHeight)
    {
        // Five cells; a flexible grid prefers the square root's columns across and fits its rows to its width.
        var grid = world.Box(0, 0, 250, 10, "Grid");
        var layout = grid.Add<GridLayoutGroup>();
        (layout.CellSize, layout.Spacing, layout.Constraint, layout.ConstraintCount) = (new(100, 50), new(10), constraint, Math.Max(count, 1));
        layout.Padding = new Insets(10, 10, 10, 10);
        grid.Add<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
        Children(grid, (1, 1), (1, 1), (1, 1), (1, 1), (1, 1));

        LayoutRebuilder.ForceRebuild(grid.RectTransform);

        // A cell with its gap takes 110 by 60; one gap less and padding of 20 make the + 10. The
        // flexible grid prefers three columns, but its width of 250 less padding holds only two,
        // so it needs three rows.
        Assert.Equal((preferredWidth, preferredHeight), (layout.PreferredWidth, grid.RectTransform.Height));
    }

    [Fact]
    public void AGridSubclassCanSizeItsCellsFromItsWidth()
    {
        var grid = world.Box(0, 0, 1000, 300, "Grid");
        grid.Add<StretchingGrid>().Spacing = new(20);
        var cells = Children(grid, (1, 1), (1, 1), (1, 1), (1, 1), (1, 1));

        world.World.Step(0.02f);

        Assert.Equal(new Vector2(235, 117.5f), cells[0].Size);
        // Four columns fill the first row, so the fifth cell starts the second, at 117.5 + 20.
        Assert.Equal((0f, 137.5f), (Left(cells[4]), Top(cells[4])));
    }

    /// <summary>
    /// With a ratio of 2 in a parent of 400 by 300, fitting is limited by the width and gives 400
    /// by 200; enveloping is limited by the height and gives 600 by 300.
    /// </summary>
    [Theory]
    [InlineData(AspectMode.None, 100, 50)]
    [InlineData(AspectMode.WidthControlsHeight, 100, 50)]
    [InlineData(AspectMode.HeightControlsWidth, 100, 50)]
    [InlineData(AspectMode.FitInParent, 400, 200)]
    [InlineData(AspectMode.EnvelopeParent, 600, 300)]
    public void AnAspectFitterKeepsTheRatio(AspectMode mode, float width, float height)
    {
        var parent = world.Box(0, 0, 400, 300, "Parent");
        var child = UiWorld.Box(parent.Transform, 10, 10, 100, 50, "Child");
        var fitter = child.Add<AspectRatioFitter>();
        (fitter.Mode, fitter.AspectRatio) = (mode, 2);
        // The side that the fitter has to derive is set wrong first, so that the expected size can
        // only come from the fitter.
        if (mode == AspectMode.HeightControlsWidth)
            child.RectTransform.Width = 30;
        if (mode == AspectMode.WidthControlsHeight)
            child.RectTransform.Height = 7;

        world.World.Step(0.02f);

        Assert.Equal(new Vector2(width, height), child.RectTransform.Size);
        // Both parent modes also centre the child, which was placed at (10, 10).
        if (mode is AspectMode.FitInParent or AspectMode.EnvelopeParent)
            Assert.Equal(new Vector3(200, 150, 0), child.Transform.Position);
    }

    /// <summary>
    /// Makes one child per size, in order. The size is both the preferred size and the present one,
    /// so it holds for groups that control a side and for those that leave it alone.
    /// </summary>
    static List<RectTransform> Children(SceneObject parent, params (float Width, float Height)[] preferred) =>
    [
        .. preferred.Select(size =>
        {
            var child = new SceneObject("Child", parent.Transform, ui: true);
            var element = child.Add<LayoutElement>();
            (element.PreferredWidth, element.PreferredHeight) = size;
            child.RectTransform.Size = new(size.Width, size.Height);
            return child.RectTransform;
        }),
    ];

    /// <summary>From the parent's left edge to the child's.</summary>
    static float Left(RectTransform child) => child.Rect.X + child.LocalPosition.X - ((RectTransform)child.Parent!).Rect.X;

    /// <summary>From the parent's top edge down to the child's.</summary>
    static float Top(RectTransform child) => ((RectTransform)child.Parent!).Rect.Max.Y - (child.Rect.Max.Y + child.LocalPosition.Y);

    /// <summary>Asks for 20 across and counts the layouts that asked.</summary>
    sealed class CountedElement : Component, ILayoutElement
    {
        public int Reads { get; set; }

        public float MinWidth => -1;
        /// <summary>
        /// Counts in the getter, so a test that reads this itself would change the number it
        /// checks.
        /// </summary>
        public float PreferredWidth
        {
            get
            {
                Reads++;
                return 20;
            }
        }
        public float FlexibleWidth => -1;
        public float MinHeight => -1;
        public float PreferredHeight => -1;
        public float FlexibleHeight => -1;
        public int LayoutPriority => 1;
    }

    sealed class SizeWatcher : Component
    {
        public List<Vector2> Seen { get; } = [];

        /// <summary>
        /// Stores the size at the moment of the report, so the list shows how many reports came and
        /// in what order.
        /// </summary>
        protected override void OnRectSizeChanged() => Seen.Add(RectTransform.Size);
    }

    /// <summary>Widens or narrows reference cells of 200 x 100 so that whole columns fill the width.</summary>
    sealed class StretchingGrid : GridLayoutGroup
    {
        /// <summary>
        /// Sets the cell size and column count while the widths are worked out, before the grid
        /// places its cells, so they follow the present width at each layout.
        /// </summary>
        public override void CalculateLayoutInputHorizontal()
        {
            base.CalculateLayoutInputHorizontal();
            var (reference, spacing, width) = (new Vector2(200, 100), Spacing.X, RectTransform.Width - Padding.Horizontal);
            // Adding one gap to the width lets each column count with its own gap: (20 + 1000) /
            // 220 gives 4. The 0.001 keeps a column that fits exactly from being lost to rounding.
            // There are never fewer than two columns.
            var columns = Math.Max(2, (int)MathF.Floor((spacing + width + 0.001f) / (spacing + reference.X)));
            // What the columns leave over, shared among them: (1000 - 860) / 4 = 35. It is
            // negative when two reference cells do not fit, and the cells then get narrower.
            var growth = (width - ((reference.X + spacing) * columns - spacing)) / columns;
            // The height grows in the ratio of the reference cell, by 35 * 100 / 200 = 17.5, so a
            // cell becomes 235 by 117.5.
            CellSize = new(reference.X + growth, reference.Y + growth * reference.Y / reference.X);
            ConstraintCount = columns;
            Constraint = GridConstraint.FixedColumnCount;
        }
    }
}

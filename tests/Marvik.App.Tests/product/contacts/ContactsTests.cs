/*
 * Checks the contacts panel in three parts: the grid that fits its cells to its width, the timed
 * entry of its buttons and link row, and the targets its links reach. The grid and animation tests
 * build bare objects in the class's own world and advance its clock by hand. The link tests open a
 * LinkWorld and let ShowPanel build the whole panel, which must be shown before a tap can reach
 * it. They then read which channel received the target: the opened addresses, the system or the
 * in-app browser.
 */
using MARVIK;
using MARVIK.utility;
using Marvik.App.Tests.Services.Link;
using Marvik.Scenes;
using Zelvo.UIModule;

namespace Marvik.App.Tests.Product.Contacts;

public sealed class ContactsTests : IDisposable
{
    readonly TestWorld world = new(screen: ScreenMetrics.Tablet());

    public void Dispose() => world.Dispose();

    /// <summary>
    /// The gaps of 20 come off the width before it is shared out, and the height stays half the
    /// width as in 200 by 100. Width 1000 takes four cells, (1000 - 3 * 20) / 4 = 235; 1150 takes
    /// five, (1150 - 4 * 20) / 5 = 214. Even at 100 the expected 40 is that of two cells, (100 -
    /// 20) / 2.
    /// </summary>
    [Theory]
    [InlineData(1000, 235, 117.5)]
    [InlineData(1150, 214, 107)]
    [InlineData(600, 186.667, 93.333)]
    [InlineData(300, 140, 70)]
    [InlineData(100, 40, 20)]
    public void Cells_grow_or_shrink_with_the_designed_aspect_so_that_a_row_fills_the_width(float width, float cellWidth, float cellHeight)
    {
        var cell = GridLayoutGroupExpandOrShrinkCellSize.CellSizeFor(width, 0, 20, new Vector2(200, 100), 0.3f);

        Assert.Equal(cellWidth, cell.X, 2);
        Assert.Equal(cellHeight, cell.Y, 2);
    }

    [Fact]
    public void The_grid_sizes_its_cells_for_its_width_and_again_when_that_changes()
    {
        var canvas = new SceneObject("Canvas", ui: true);
        canvas.Add<Canvas>();
        var node = canvas.Node("Grid").Size(1000, 400);
        var grid = node.Add(new GridLayoutGroupExpandOrShrinkCellSize { referenceCellSize = new(200, 100), Spacing = new(20, 20) });
        for (var i = 0; i < 4; i++)
            node.Node($"Cell {i}");

        world.Step();
        Assert.Equal(new Vector2(235, 117.5f), node.Transform.Children[3].SceneObject.RectTransform.Size);

        // The new width makes room for five columns, so the cells shrink to 214 although the grid
        // has only four children: the count follows the width and not the children.
        node.RectTransform.SizeDelta = new(1150, 400);
        world.Step();
        Assert.Equal(new Vector2(214, 107), grid.CellSize);
        Assert.Equal(new Vector2(214, 107), node.Transform.Children[0].SceneObject.RectTransform.Size);
    }

    [Fact]
    public void The_main_buttons_come_in_one_after_another_and_the_row_of_further_links_rises_after_them()
    {
        var panel = new SceneObject("Panel", ui: true);
        var row = panel.Node("Row").Size(400, 48);
        var animations = panel.Add(new ContactsUIAnimations
        {
            canvasGroup = panel.Add<CanvasGroup>(),
            mainButtons = [.. Enumerable.Range(0, 4).Select(i => panel.Node($"Button {i}").Add<CanvasGroup>())],
            socialMediaButtonsGroup = row.RectTransform,
        });
        // One step is enough to put the panel into its hidden state, in which it neither shows nor
        // takes taps until Show is called.
        world.Step();
        Assert.Equal((0, false, false), (animations.canvasGroup!.Alpha, animations.canvasGroup.Interactable, animations.canvasGroup.BlocksRaycasts));

        // The waits below add up to 0.05, 0.15, 0.38, 0.53 and 0.73 seconds after Show, and these
        // moments hold only at a speed factor of 1.
        AnimationSpeed.speedFactor = 1;
        animations.Show();
        Assert.All(animations.mainButtons, button => Assert.Equal((0, 1.2f), (button.Alpha, button.Transform.LocalScale.X)));
        // The row starts lower by its own height, 48, and has arrived when its offset is 0.
        Assert.Equal(-48, row.RectTransform.AnchoredPosition.Y);

        world.Wait(0.05f);
        Assert.True(animations.canvasGroup.Interactable);
        Assert.InRange(animations.mainButtons[0].Alpha, 0.01f, 0.99f);
        Assert.Equal(0, animations.mainButtons[1].Alpha);

        // At 0.15 seconds the second button is fading in while the fourth has not begun, which
        // shows the stagger.
        world.Wait(0.1f);
        Assert.InRange(animations.mainButtons[1].Alpha, 0.01f, 0.99f);
        Assert.Equal(0, animations.mainButtons[3].Alpha);

        // At 0.38 seconds the first two buttons are whole, but the row still waits at its start.
        world.Wait(0.23f);
        Assert.All(animations.mainButtons[..2], button => Assert.Equal((1, 1f), (button.Alpha, button.Transform.LocalScale.X)));
        Assert.Equal(-48, row.RectTransform.AnchoredPosition.Y);

        world.Wait(0.15f);
        Assert.InRange(row.RectTransform.AnchoredPosition.Y, -47.9f, -0.1f);

        world.Wait(0.2f);
        Assert.All(animations.mainButtons, button => Assert.Equal(1, button.Alpha));
        Assert.Equal(0, row.RectTransform.AnchoredPosition.Y);

        // A second Show has to begin from the start values again, not from the finished state that
        // the first one left.
        animations.Show();
        Assert.All(animations.mainButtons, button => Assert.Equal((0, 1.2f), (button.Alpha, button.Transform.LocalScale.X)));
        Assert.Equal(-48, row.RectTransform.AnchoredPosition.Y);
    }

    [Fact]
    public void The_panel_s_cards_and_text_links_reach_their_sample_targets_through_its_link_table()
    {
        using var links = new LinkWorld();
        var canvas = ShowPanel(links);

        links.App.Tap("Canvas/Contacts/Sheet/Scroll/Content/Cards/Call");
        // The call card leads out of the app, so the return is signalled before the next link is
        // tapped.
        links.Get<Zelvo.AppHandler.OnReturningToAppSignal>().Dispatch();
        var address = links.App.Find("Canvas/Contacts/Sheet/Scroll/Content/Address/Links");
        var label = address.Get<Label>();
        // The mail link is part of the label's text and has no object of its own to tap. The point
        // is therefore worked out from a corner of the label, 40 to the side and 0.7 of the font
        // size down, which lands in a line of text at any font size.
        var mail = label.RectTransform.WorldCorners[1] + new Vector3(40, -label.Style.Size * 0.7f, 0);
        links.App.TapScreen(new Vector2(mail.X, mail.Y));

        Assert.NotNull(Marvik.Scenes.Contacts.ImprintButton(canvas));
        Assert.Equal(["tel:+493055501234"], links.App.Urls.Opened);
        Assert.Equal(["mail", "", "name@example.com", "", "plain", "-"], Assert.Single(links.System.Handed));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_website_card_opens_the_maker_s_page_in_the_app_s_own_web_view_and_with_the_system_only_without_a_browser(bool withBrowser)
    {
        using var links = new LinkWorld(withBrowser);
        ShowPanel(links);

        links.App.Tap("Canvas/Contacts/Sheet/Scroll/Content/Cards/Website");
        // Either channel ends the wait, so a page that goes the wrong way fails in the comparisons
        // below and not as a timeout.
        links.App.WaitUntil(() => links.App.Urls.Opened.Count > 0 || links.Browser.Pages.Any(page => page.Navigated.Any()), what: "the page");

        const string page = "https://www.example.com/de";
        Assert.Equal(withBrowser ? [] : [page], links.App.Urls.Opened);
        Assert.Equal(withBrowser ? [page] : [], links.Browser.Pages.SelectMany(shown => shown.Navigated));
        Assert.Equal(withBrowser, links.FrameShown);
    }

    /// <summary>The panel on a canvas of its own, shown as routing shows it.</summary>
    static SceneObject ShowPanel(LinkWorld links)
    {
        // The canvas stays inactive until the panel under it is complete, so that its parts start
        // together and not half built.
        var canvas = new SceneObject("Canvas", ui: true);
        canvas.SetActive(false);
        canvas.Add<Canvas>();
        canvas.Add<GraphicRaycaster>();
        var panel = Marvik.Scenes.Contacts.BuildPanel(canvas);
        canvas.SetActive(true);
        links.App.Step();
        // The step before this lets the panel take its hidden state, and Show then makes it
        // tappable. The second of waiting outlasts the entry, which at a speed factor of 1 is over
        // after 0.73 seconds.
        panel.Get<ContactsUIAnimations>().Show();
        links.App.Wait(1);
        return canvas;
    }
}

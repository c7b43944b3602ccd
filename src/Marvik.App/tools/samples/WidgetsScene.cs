/*
 * Builds one overlay with three cards side by side between a header and a status bar. Build makes
 * the status label before the cards and passes it to each card's method, whose listeners capture
 * it and overwrite its text, so it shows only the latest message. Controls, Texts and List fill
 * one card each and share the small helpers Title, Caption and Line for headings and rows. The
 * leaning tags in Texts draw from a single texture that is made on first use.
 */
using System.Globalization;
using Zelvo.CommonUtilityModule;

namespace Marvik.Scenes;

/// <summary>Every UI widget of the engine in the showroom's look, each reporting what it did in the status line.</summary>
public static class WidgetsScene
{
    public const string Name = "Widgets";

    const float Margin = 32;
    const float Gap = 24;

    public static void Build(Scene scene)
    {
        var events = scene.Add("EventSystem");
        events.Add<EventSystem>();
        events.Add<PointerInputModule>();

        var root = scene.Overlay(Name);
        root.Panel("Background", Theme.Paper).Fill();
        var status = Status(root);
        Header(root);

        // The insets keep the body clear of both bars: 104 is the header's 96 plus 8, and 80 is
        // the status bar's 56 plus a gap of 24.
        var body = root.Node("Body").Fill(new Insets(Margin, Margin, 104, 80));
        body.Add(new HorizontalLayoutGroup { Spacing = Gap, ChildForceExpandHeight = true, ChildForceExpandWidth = true });
        Controls(body.Card("Controls").Even(), status);
        Texts(body.Card("Texts").Even(), status);
        List(body.Card("List").Even(), status);
    }

    static void Header(SceneObject root)
    {
        var header = root.Node("Header").AtTop(96, new Insets(Margin, Margin - 8, 0, 0)).Row(16);
        header.Icon("Logo", Icons.Flame, Theme.Ember, 32);
        header.Label("Wordmark", "Marvik", Theme.Display(28), Theme.Ink).SceneObject.Preferred(-1, 40);
        header.Label("Subtitle", "Widgets", Theme.Body(17), Theme.Muted).SceneObject.Preferred(-1, 40).Flexible();
        header.IconButton("Language", Icons.Globe, Looks.Quiet);
        header.IconButton("Help", Icons.Help, Looks.Quiet);
    }

    /// <summary>
    /// Returns the label and not the bar, because the listeners of the cards write to its Text.
    /// </summary>
    static Label Status(SceneObject root)
    {
        var bar = root.Panel("Status", Theme.Graphite).AtBottom(56);
        var label = bar.Label("Text", "Tap, drag or scroll anything.", Theme.Body(), Theme.OnGraphite, HorizontalAlignment.Center);
        label.SceneObject.Fill(new Insets(Margin, Margin, 0, 0));
        return label;
    }

    static void Controls(SceneObject card, Label status)
    {
        var column = card.Column(20, padding: new Insets(Gap));
        Title(column, "Controls");

        var buttons = column.Node("Buttons").Preferred(-1, Theme.TouchTarget).Row(12);
        buttons.TextButton("Light", "Light the fire", Looks.Primary, Icons.Flame).OnClick.AddListener(() => status.Text = "The fire is lit.");
        buttons.TextButton("Unavailable", "Unavailable", Looks.Secondary).Interactable = false;

        var icons = column.Node("Icons").Preferred(-1, Theme.TouchTarget).Row(8);
        // Each pass has its own name variable, so every listener reports its own button, such as
        // "Pipe was tapped."
        foreach (var (name, icon) in new[] { ("Fire", Icons.Flame), ("Pipe", Icons.Pipe), ("Measures", Icons.Ruler), ("Finish", Icons.Finish) })
            icons.IconButton(name, icon, Looks.Secondary).OnClick.AddListener(() => status.Text = $"{name} was tapped.");

        icons.IconButton("Locked", Icons.AR, Looks.Secondary).Interactable = false;

        var pipe = Line(column, "PipeLine", "Flue pipe");
        pipe.Switch("Pipe").OnValueChanged.AddListener(on => status.Text = on ? "The pipe is shown." : "The pipe is hidden.");

        Caption(column, "Floor plate");
        var plates = column.Node("Plates").Preferred(-1, 40).Row(8);
        var group = plates.Add(new ToggleGroup());
        foreach (var plate in new[] { "Glass", "Steel", "Stone" })
        {
            var chip = plates.Chip(plate, plate, group);
            // Glass starts chosen without raising OnValueChanged, so the status line keeps its
            // opening hint until someone acts.
            chip.SetIsOnWithoutNotify(plate == "Glass");
            // Choosing one chip can also turn another off. The chip that goes off writes the
            // present text back, so it can't wipe the message of the one just chosen.
            chip.OnValueChanged.AddListener(on => status.Text = on ? $"The {plate.ToLowerInvariant()} plate is chosen." : status.Text);
        }

        var flame = Line(column, "FlameLine", "Flame height");
        // The text repeats the slider's starting value of 60, since the listener below only writes
        // it once the slider moves. Change both together.
        var value = flame.Label("Value", "60 %", Theme.Emphasis(), Theme.Muted, HorizontalAlignment.Right);
        value.SceneObject.Preferred(64, 24);
        column.Slider("Flame", 0, 100, 60).OnValueChanged.AddListener(height =>
        {
            // Shows a whole number, so 59.6 reads "60 %"; the invariant culture keeps the digits
            // and sign alike on every device.
            value.Text = string.Create(CultureInfo.InvariantCulture, $"{height:0} %");
            status.Text = "The flame follows the slider.";
        });
    }

    static void Texts(SceneObject card, Label status)
    {
        var column = card.Column(16, padding: new Insets(Gap));
        Title(column, "Text");

        var story = column.Label("Story",
            "The <b>Nordkap</b> warms rooms of <i>up to 90 m²</i> and keeps its heat for hours in <b>soapstone</b>. Read the "
            + "<link=\"imprint\"><color=#E2582B>imprint</color></link> or the <link=\"brochure\"><color=#E2582B>brochure</color></link>.",
            Theme.Body(), Theme.Ink, vertical: VerticalAlignment.Top);
        // The label has to take pointer hits itself, or a tap on one of its links would not reach
        // the reporter added to it.
        story.RaycastTarget = true;
        story.SceneObject.Add(new LinkReporter { Status = status });

        column.Label("Umlauts", "Größe, Wärme und Ofenbänke: Maße in Millimetern.", Theme.Body(), Theme.Muted, vertical: VerticalAlignment.Top);

        var fitted = column.Label("Fitted", "A heading that shrinks until it fits its box", Theme.Heading(28), Theme.Ink);
        (fitted.AutoSize, fitted.MinSize, fitted.MaxSize, fitted.Wrap) = (true, 12, 28, false);
        fitted.SceneObject.Preferred(-1, 36);

        var clipped = column.Label("Ellipsis", "One line that is far too long for the card it stands on, so it ends in dots",
            Theme.Body(), Theme.Ink);
        (clipped.Wrap, clipped.Overflow) = (false, TextOverflow.Ellipsis);
        clipped.SceneObject.Preferred(-1, 24);

        Caption(column, "Loading");
        var ring = column.Node("Ring").Preferred(-1, 96);
        // The ring is a stack of centred discs, each with a corner radius of half its side. The
        // hole of 64 covers the middle of the 80 wide track and fill, which leaves a band of (80 -
        // 64) / 2 = 8 showing. The order matters: the hole must come after the fill, and the flame
        // after the hole.
        ring.Panel("Track", Theme.Rule, 40).Size(80, 80).Add<Mask>();
        var fill = ring.Node("Fill").Size(80, 80).Add(new Image
        {
            Color = Theme.Ember,
            Type = ImageType.Filled,
            FillMethod = FillMethod.Radial360,
            FillOrigin = FillOrigin.Top,
            CornerRadius = 40,
        });
        ring.Panel("Hole", Theme.Card, 32).Size(64, 64);
        ring.Icon("Flame", Icons.Flame, Theme.Ember, 28);
        ring.Add(new LoopingFill { Target = fill, Seconds = 2.4f });

        Caption(column, "Leaning tags");
        var tags = column.Node("Tags").Preferred(-1, 32).Row(16);
        // The three angles show a lean to either side and, with 0, the same plate left straight.
        Tag(tags, "New", "Neu", Theme.Ember, Theme.Paper, 12);
        Tag(tags, "Offer", "−20 %", Theme.Graphite, Theme.Paper, -12);
        Tag(tags, "Upright", "Speckstein", Theme.Rule, Theme.Ink, 0);
    }

    /// <summary>A nine-sliced plate leaning by the angle, under an upright word.</summary>
    static void Tag(SceneObject row, string name, string text, Color plate, Color ink, float angle)
    {
        var tag = row.Node(name).Preferred(-1, 32);
        // The border of 9 is the texture's clear pixel plus its corner radius of 8, so it must
        // change with TagPicture. The texture is white, so Color alone decides the plate's tint.
        var image = tag.Add(new Image { Texture = TagPicture.Value, Type = ImageType.Sliced, Border = new Insets(9), Color = plate });
        image.RaycastTarget = false;
        tag.Add(new AngleDistortionFor9SlicedImages { angle = angle });
        tag.Row(0, TextAnchor.MiddleCenter, new Insets(18, 18, 0, 0));
        tag.Label("Text", text, Theme.Emphasis(), ink, HorizontalAlignment.Center).SceneObject.Preferred(-1, 32);
    }

    /// <summary>
    /// A white plate with corners of 8 pixels, sliced so that the corners keep their round at any size. A clear pixel all
    /// round lets the edges fade smoothly when the plate leans.
    /// </summary>
    static readonly Lazy<Texture> TagPicture = new(() =>
    {
        // 26 is two borders of 9 and a middle of 8, the part that stretches when the plate is
        // sliced.
        const int Side = 26;
        const float Radius = 8;
        var pixels = new byte[Side * Side * 4];
        for (var y = 0; y < Side; y++)
        {
            for (var x = 0; x < Side; x++)
            {
                // Clamping the pixel's centre to the square from 9 to 17 gives the nearest point
                // of the plate's core. Along a straight edge only one axis differs, and in a
                // corner both do, which makes the round.
                var corner = new Vector2(Math.Clamp(x + 0.5f, Radius + 1, Side - Radius - 1), Math.Clamp(y + 0.5f, Radius + 1, Side - Radius - 1));
                // Opacity falls from 1 to 0 over one pixel at the rim. Pixel (0, 13) lies 8.5 from
                // the core and gets 0, its neighbour (1, 13) lies 7.5 away and gets 1, and the
                // corner pixel (3, 3) at about 7.78 gets 0.72, an alpha of 184.
                var coverage = Maths.Clamp01(Radius + 0.5f - Vector2.Distance(new(x + 0.5f, y + 0.5f), corner));
                var at = (y * Side + x) * 4;
                (pixels[at], pixels[at + 1], pixels[at + 2], pixels[at + 3]) = (255, 255, 255, (byte)(coverage * 255));
            }
        }

        return new Texture(Side, Side, pixels) { Name = "Tag" };
    });

    static void List(SceneObject card, Label status)
    {
        var column = card.Column(12, padding: new Insets(Gap));
        Title(column, "List");
        var list = column.Node("Stoves").Flexible(1, 1);
        var rows = list.ScrollList("Scroll", Theme.Card, 4);
        string[] names = ["Nordkap", "Fjell", "Skagen", "Lofot", "Trolla", "Hardanger", "Sunnmøre", "Varanger", "Jotun", "Rondane", "Femund", "Dovre"];
        for (var i = 0; i < 24; i++)
        {
            // Twelve names serve 24 rows: the remainder picks the name and the quotient numbers
            // the round, so i = 13 gives "Fjell 2" in "Row 14". The listener captures this local
            // and not i, which the whole loop shares.
            var name = $"{names[i % names.Length]} {i / names.Length + 1}";
            var row = rows.ListRow($"Row {i + 1}", name, Icons.Room3D);
            row.OnClick.AddListener(() => status.Text = $"{name} was opened.");
        }
    }

    static void Title(SceneObject column, string text) =>
        column.Label("Title", text, Theme.Heading(), Theme.Ink).SceneObject.Preferred(-1, 28);

    /// <summary>
    /// The node keeps the text as written for its name, while the label shows capitals: "Floor
    /// plate" appears as "FLOOR PLATE".
    /// </summary>
    static void Caption(SceneObject column, string text) =>
        column.Label(text, text.ToUpperInvariant(), Theme.Caption(), Theme.Muted).SceneObject.Preferred(-1, 16);

    /// <summary>A line with a label on the left; the caller adds its control at the right.</summary>
    static SceneObject Line(SceneObject column, string name, string text)
    {
        var line = column.Node(name).Preferred(-1, 32).Row(12);
        // The label is flexible and takes the spare width, which pushes whatever the caller adds
        // next to the right end.
        line.Label("Label", text, Theme.Body(), Theme.Ink).SceneObject.Preferred(-1, 24).Flexible();
        return line;
    }
}

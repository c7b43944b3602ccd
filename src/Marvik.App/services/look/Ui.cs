namespace Marvik.Scenes;

/// <summary>
/// The small vocabulary that scenes are written in: each call adds one named UI object below another and returns it, or the
/// component that a caller wires next. Sizes are canvas units on the 8-unit grid.
/// </summary>
public static class Ui
{
    /// <summary>The display density at which one canvas unit is one pixel.</summary>
    public const float ReferenceDpi = 132;

    /// <summary>A root overlay canvas that touches reach and that scales with the display's density.</summary>
    public static SceneObject Overlay(this Scene scene, string name, int sortingOrder = 0)
    {
        Icons.Register();
        var root = scene.Add(name, ui: true);
        root.Add(new Canvas { SortingOrder = sortingOrder });
        root.Add(new CanvasScaler { Mode = ScaleMode.ConstantPhysicalSize, ReferenceDpi = ReferenceDpi });
        root.Add<GraphicRaycaster>();
        return root;
    }

    public static SceneObject Node(this SceneObject parent, string name) => parent.Child(name, ui: true);

    /// <summary>A rectangle filled in one colour, rounded when asked.</summary>
    public static SceneObject Panel(this SceneObject parent, string name, Color color, float cornerRadius = 0)
    {
        var panel = parent.Node(name);
        panel.Add(new Image { Color = color, CornerRadius = cornerRadius, RaycastTarget = color.A > 0 });
        return panel;
    }

    /// <summary>A rounded sheet on a soft shadow.</summary>
    public static SceneObject Card(this SceneObject parent, string name)
    {
        var card = parent.Panel(name, Theme.Card, Theme.CardRadius);
        card.Get<Image>().Shadow = new SoftShadow(Theme.Shadow, 24, new Vector2(0, -6));
        return card;
    }

    public static Label Label(
        this SceneObject parent, string name, string text, FontStyle style, Color color,
        HorizontalAlignment alignment = HorizontalAlignment.Left, VerticalAlignment vertical = VerticalAlignment.Middle)
    {
        var label = parent.Node(name).Add(new Label
        {
            Text = text,
            Style = style,
            Color = color,
            Alignment = alignment,
            VerticalAlignment = vertical,
            RaycastTarget = false,
            Balance = true,
        });
        return label;
    }

    /// <summary>One icon of <see cref="Icons"/>, centred in its rectangle.</summary>
    public static Label Icon(this SceneObject parent, string name, char icon, Color color, float size = 24) =>
        parent.Label(name, icon.ToString(), Theme.Icon(size), color, HorizontalAlignment.Center).Fitted(size);

    /// <summary>A square button that shows an icon; its plate lights up on hover and darkens when pressed.</summary>
    public static Button IconButton(this SceneObject parent, string name, char icon, ButtonLook look, float side = Theme.TouchTarget)
    {
        var button = parent.Control(name, look, side / 2).Size(side, side);
        button.Icon("Icon", icon, look.Content).SceneObject.Fill();
        return button.Get<Button>();
    }

    /// <summary>A pill-shaped button with a text and an optional leading icon, as wide as its content in a row.</summary>
    public static Button TextButton(this SceneObject parent, string name, string text, ButtonLook look, char? icon = null)
    {
        var button = parent.Control(name, look, Theme.TouchTarget / 2);
        button.RectTransform.SizeDelta = new(0, Theme.TouchTarget);
        button.Row(8, TextAnchor.MiddleCenter, new Insets(20, 20, 0, 0)).Preferred(-1, Theme.TouchTarget);
        if (icon is { } symbol)
            button.Icon("Icon", symbol, look.Content, 20);

        // A button's text stays on one line; the layout around gives it the room.
        button.Label("Text", text, Theme.Emphasis(), look.Content).Wrap = false;
        button.FindChild("Text")!.Preferred(-1, 24);
        return button.Get<Button>();
    }

    /// <summary>A row of a list: the whole width reacts, with an icon and a text from the left.</summary>
    public static Button ListRow(this SceneObject parent, string name, string text, char icon)
    {
        var row = parent.Control(name, Looks.Quiet, Theme.ControlRadius);
        row.Row(12, TextAnchor.MiddleLeft, new Insets(12, 12, 0, 0)).Preferred(-1, Theme.TouchTarget);
        row.Icon("Icon", icon, Looks.Quiet.Content, 20);
        row.Label("Text", text, Theme.Body(), Looks.Quiet.Content).SceneObject.Preferred(-1, 24).Flexible();
        return row.Get<Button>();
    }

    /// <summary>Sizes a control that stands outside a layout group to its content.</summary>
    public static T Fit<T>(this T control) where T : Component
    {
        control.SceneObject.GetOrAdd<ContentSizeFitter>().HorizontalFit = FitMode.PreferredSize;
        return control;
    }

    /// <summary>A switch: a track that turns ember and a knob that slides across when it is on.</summary>
    public static Toggle Switch(this SceneObject parent, string name, bool isOn = false)
    {
        const float Width = 52, Height = 32, Knob = 24;
        var root = parent.Node(name).Size(Width, Height);
        var track = root.Panel("Track", Theme.Rule, Height / 2).Fill();
        var on = root.Panel("On", Theme.Ember, Height / 2).Fill();
        var knob = root.Panel("Knob", Theme.Card, Knob / 2).Size(Knob, Knob);
        knob.Get<Image>().Shadow = new SoftShadow(Theme.Shadow, 4, new Vector2(0, -1));

        var toggle = root.Add(new Toggle { TargetGraphic = track.Get<Image>(), Colors = Looks.Track, Graphic = on.Get<Image>() });
        toggle.SetIsOnWithoutNotify(isOn);
        var travel = (Width - Height) / 2;
        knob.RectTransform.AnchoredPosition = new(isOn ? travel : -travel, 0);
        toggle.OnValueChanged.AddListener(value => knob.RectTransform.SlideTo(new(value ? travel : -travel, 0), 0.15f));
        return toggle;
    }

    /// <summary>A choice among a few, shown as a rounded chip that fills with ember when chosen.</summary>
    public static Toggle Chip(this SceneObject parent, string name, string text, ToggleGroup group)
    {
        const float Height = 40;
        var root = parent.Node(name);
        root.RectTransform.SizeDelta = new(0, Height);
        root.Row(0, TextAnchor.MiddleCenter, new Insets(16, 16, 0, 0)).Preferred(-1, Height);
        var plate = root.Panel("Plate", Theme.Paper, Height / 2).Fill().Ignored();
        var on = root.Panel("On", Theme.Ember, Height / 2).Fill().Ignored();
        root.Label("Text", text, Theme.Emphasis(14), Theme.Ink, HorizontalAlignment.Center).SceneObject.Preferred(-1, 20);

        var toggle = root.Add(new Toggle { TargetGraphic = plate.Get<Image>(), Colors = Looks.Plate, Graphic = on.Get<Image>() });
        toggle.Group = group;
        root.Add(new ContentTint { Target = toggle, Normal = Theme.Ink, On = Theme.Paper });
        return toggle;
    }

    /// <summary>A horizontal slider with an ember fill and a round handle.</summary>
    public static Slider Slider(this SceneObject parent, string name, float min, float max, float value)
    {
        const float Height = 32, Handle = 24;
        var root = parent.Node(name).Preferred(-1, Height);

        // The whole height takes touches, not only the thin track.
        root.Panel("Hit", Color.Clear).Fill().Get<Image>().RaycastTarget = true;
        root.Panel("Track", Theme.Rule, 3).Stretch(new Vector2(0, 0.5f), new Vector2(1, 0.5f), new Insets(Handle / 2, Handle / 2, 0, 0), 6);
        var fillArea = root.Node("Fill Area").Stretch(new Vector2(0, 0.5f), new Vector2(1, 0.5f), new Insets(Handle / 2, Handle / 2, 0, 0), 6);
        var fill = fillArea.Panel("Fill", Theme.Ember, 3);
        fill.RectTransform.SizeDelta = Vector2.Zero;
        var handleArea = root.Node("Handle Area").Fill(new Insets(Handle / 2, Handle / 2, 0, 0));
        var handle = handleArea.Panel("Handle", Theme.Card, Handle / 2);
        handle.RectTransform.SizeDelta = new(Handle, 0);
        handle.Get<Image>().Shadow = new SoftShadow(Theme.Shadow, 4, new Vector2(0, -1));

        return root.Add(new Slider
        {
            FillRect = fill.RectTransform,
            HandleRect = handle.RectTransform,
            TargetGraphic = handle.Get<Image>(),
            Colors = Looks.Handle,
            MinValue = min,
            MaxValue = max,
            Value = value,
        });
    }

    /// <summary>
    /// A vertical list that scrolls inside rounded edges, its rows fading into <paramref name="behind"/> (the colour the list
    /// stands on) where they pass an edge; its rows go below the returned content.
    /// </summary>
    public static SceneObject ScrollList(this SceneObject parent, string name, Color behind, float spacing = 0)
    {
        var viewport = parent.Node(name).Fill();
        viewport.Add(new RectMask { CornerRadius = Theme.ControlRadius });
        viewport.Add(new Image { Color = Color.Clear });
        var content = viewport.Node("Content").Stretch(new Vector2(0, 1), new Vector2(1, 1), default, 0);
        content.RectTransform.Pivot = new(0.5f, 1);
        content.Column(spacing);
        content.Add(new ContentSizeFitter { VerticalFit = FitMode.PreferredSize });
        var scroll = viewport.Add(new ScrollRect { Content = content.RectTransform, Horizontal = false, MovementType = MovementType.Elastic });
        EdgeFade.Along(viewport, scroll, EdgeFade.Edge.Top, 3 * Theme.Unit, behind);
        EdgeFade.Along(viewport, scroll, EdgeFade.Edge.Bottom, 3 * Theme.Unit, behind);
        return content;
    }

    /// <summary>Lays the children out left to right.</summary>
    public static SceneObject Row(this SceneObject node, float spacing, TextAnchor alignment = TextAnchor.MiddleLeft, Insets padding = default)
    {
        node.Add(new HorizontalLayoutGroup { Spacing = spacing, ChildAlignment = alignment, Padding = padding });
        return node;
    }

    /// <summary>Lays the children out top to bottom, each as wide as the column.</summary>
    public static SceneObject Column(this SceneObject node, float spacing, TextAnchor alignment = TextAnchor.UpperLeft, Insets padding = default)
    {
        node.Add(new VerticalLayoutGroup
        {
            Spacing = spacing,
            ChildAlignment = alignment,
            Padding = padding,
            ChildForceExpandWidth = true,
        });
        return node;
    }

    /// <summary>Stretches over the parent, inset from its edges.</summary>
    public static SceneObject Fill(this SceneObject node, Insets insets = default) => node.Stretch(Vector2.Zero, Vector2.One, insets, 0);

    /// <summary>A band of the given height along the parent's top edge, inset from the edges.</summary>
    public static SceneObject AtTop(this SceneObject node, float height, Insets insets = default) =>
        node.Edge(new(0, 1), new(1, 1), new(insets.Left, -insets.Top - height), new(-insets.Right, -insets.Top));

    public static SceneObject AtBottom(this SceneObject node, float height, Insets insets = default) =>
        node.Edge(new(0, 0), new(1, 0), new(insets.Left, insets.Bottom), new(-insets.Right, insets.Bottom + height));

    public static SceneObject AtLeft(this SceneObject node, float width, Insets insets = default) =>
        node.Edge(new(0, 0), new(0, 1), new(insets.Left, insets.Bottom), new(insets.Left + width, -insets.Top));

    public static SceneObject AtRight(this SceneObject node, float width, Insets insets = default) =>
        node.Edge(new(1, 0), new(1, 1), new(-insets.Right - width, insets.Bottom), new(-insets.Right, -insets.Top));

    /// <summary>A fixed size, centred on its anchor point, which is the parent's centre unless moved.</summary>
    public static SceneObject Size(this SceneObject node, float width, float height)
    {
        node.RectTransform.SizeDelta = new(width, height);
        return node.Preferred(width, height);
    }

    /// <summary>Places a fixed-size object at a point of the parent given in fractions, offset by units.</summary>
    public static SceneObject At(this SceneObject node, Vector2 anchor, Vector2 offset = default)
    {
        var rect = node.RectTransform;
        (rect.AnchorMin, rect.AnchorMax, rect.Pivot, rect.AnchoredPosition) = (anchor, anchor, anchor, offset);
        return node;
    }

    /// <summary>The size that a layout group gives it; -1 leaves an axis to the content.</summary>
    public static SceneObject Preferred(this SceneObject node, float width, float height)
    {
        var element = node.GetOrAdd<LayoutElement>();
        (element.PreferredWidth, element.PreferredHeight) = (width, height);
        return node;
    }

    /// <summary>Takes a share of the room that a layout group has left over.</summary>
    public static SceneObject Flexible(this SceneObject node, float width = 1, float height = -1)
    {
        var element = node.GetOrAdd<LayoutElement>();
        (element.FlexibleWidth, element.FlexibleHeight) = (width, height);
        return node;
    }

    /// <summary>Shares the room of a layout group evenly with its siblings that do the same, whatever their content asks.</summary>
    public static SceneObject Even(this SceneObject node)
    {
        var element = node.GetOrAdd<LayoutElement>();
        (element.MinWidth, element.PreferredWidth, element.FlexibleWidth) = (0, 0, 1);
        return node;
    }

    /// <summary>Keeps a layout group's hands off it.</summary>
    public static SceneObject Ignored(this SceneObject node)
    {
        node.GetOrAdd<LayoutElement>().IgnoreLayout = true;
        return node;
    }

    public static SceneObject Stretch(this SceneObject node, Vector2 anchorMin, Vector2 anchorMax, Insets insets, float thickness)
    {
        var rect = node.RectTransform;
        (rect.AnchorMin, rect.AnchorMax) = (anchorMin, anchorMax);
        var across = new Vector2(anchorMin.X == anchorMax.X ? thickness : 0, anchorMin.Y == anchorMax.Y ? thickness : 0);
        rect.SetOffsets(new Vector2(insets.Left, insets.Bottom) - across / 2, new Vector2(-insets.Right, -insets.Top) + across / 2);
        return node;
    }

    /// <summary>Pins the object to one edge of the parent; the pivot sits on that edge, so that it slides in and out from there.</summary>
    static SceneObject Edge(this SceneObject node, Vector2 anchorMin, Vector2 anchorMax, Vector2 offsetMin, Vector2 offsetMax)
    {
        var rect = node.RectTransform;
        (rect.AnchorMin, rect.AnchorMax, rect.Pivot) = (anchorMin, anchorMax, (anchorMin + anchorMax) / 2);
        rect.SetOffsets(offsetMin, offsetMax);
        return node;
    }

    static T Fitted<T>(this T component, float size) where T : Component
    {
        component.SceneObject.Size(size, size);
        return component;
    }

    static SceneObject Control(this SceneObject parent, string name, ButtonLook look, float cornerRadius)
    {
        var root = parent.Node(name);
        var plate = root.Panel("Plate", look.Plate.Normal, cornerRadius).Fill().Ignored();
        plate.Get<Image>().RaycastTarget = true;
        root.Add(new Button { TargetGraphic = plate.Get<Image>(), Colors = look.Plate });
        root.Add(new ContentTint { Target = root.Get<Button>(), Normal = look.Content, Disabled = look.DisabledContent });
        return root;
    }
}

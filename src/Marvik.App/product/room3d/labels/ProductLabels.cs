using Zelvo.Room3D;

namespace Marvik.Scenes;

/// <summary>
/// The chosen stove's name and description in the 3D room, set like a catalogue's caption: one layout for the tablet (at
/// the top left, on the wall under the header), one for a phone held upright (across the foot of the room, above the
/// finishes and short of the configurator) and one for each side a phone may lie on (in the top left corner).
/// </summary>
public static class ProductLabels
{
    /// <param name="Lift">From the anchor up to the column's anchor point.</param>
    /// <param name="Spacing">Between the name, its rule and the description.</param>
    sealed record Metrics(float Width, float NameSize, float DescriptionSize, float Inset, float Lift, float Spacing = Theme.Unit * 1.5f);

    /// <summary>Below the header's row and two units: at the side's middle the skirting, where wall meets floor, would run through the lines.</summary>
    static readonly Metrics tablet = new(320, 34, 16, 5 * Theme.Unit, -15 * Theme.Unit);
    /// <summary>
    /// On a phone on its side the skirting runs across the side's middle: the caption stands in the top left corner, which
    /// the header leaves empty there, right of the configurator that stands at the left edge, set close so that its last
    /// line ends above the skirting.
    /// </summary>
    static readonly Metrics phoneSide = new(180, 20, 12, StovePanel.PhonePanelReach + 2 * Theme.Unit, -Theme.Unit, Theme.Unit);

    public static ProductRoom3DLabelView Build(SceneObject slot)
    {
        var labels = slot.Node("Labels").Fill();
        var (tabletParent, tabletName, tabletDescription) = AtSide(labels, "Tablet", tablet);
        var (portrait, portraitName, portraitDescription) = AboveTheFinishes(labels, "PhonePortrait");
        var (left, leftName, leftDescription) = AtSide(labels, "PhoneLandscapeLeft", phoneSide);
        var (right, rightName, rightDescription) = AtSide(labels, "PhoneLandscapeRight", phoneSide);
        return slot.Add(new ProductRoom3DLabelView
        {
            parentToEnableAndDisable = labels,
            parentPhonePotrait = portrait,
            nameLabel = portraitName,
            descriptionLabel = portraitDescription,
            parentPhoneLandscape = left,
            nameLabelLandscape = leftName,
            descriptionLabelLandscape = leftDescription,
            parentPhoneLandscapeRight = right,
            nameLabelLandscapeRight = rightName,
            descriptionLabelLandscapeRight = rightDescription,
            parentTablet = tabletParent,
            nameLabelTablet = tabletName,
            descriptionLabelTablet = tabletDescription,
        });
    }

    /// <summary>A column in the top left corner, clear of the skirting.</summary>
    static (SceneObject, Label, Label) AtSide(SceneObject parent, string name, Metrics size)
    {
        var column = parent.Node(name).At(new(0, 1), new(size.Inset, size.Lift));
        column.RectTransform.SizeDelta = new(size.Width, 0);
        return Caption(column, size.NameSize, size.DescriptionSize, size.Spacing);
    }

    /// <summary>
    /// Under the stove, just above the finishes: the pipe that a stove may run up into the ceiling would cross a caption
    /// above it. Its lines end short of the configurator at the right, which long descriptions would otherwise reach.
    /// </summary>
    static (SceneObject, Label, Label) AboveTheFinishes(SceneObject parent, string name)
    {
        var insets = new Insets(3 * Theme.Unit, StovePanel.PhonePanelReach + 2 * Theme.Unit, 0, StovePanel.PhoneFinishBarTop + 2 * Theme.Unit);
        var column = parent.Node(name).AtBottom(0, insets);
        column.RectTransform.Pivot = new(0.5f, 0);
        return Caption(column, 24, 14);
    }

    /// <summary>The name, a short ember rule and the description, top to bottom; the column grows with its text.</summary>
    static (SceneObject, Label, Label) Caption(SceneObject column, float nameSize, float descriptionSize, float spacing = Theme.Unit * 1.5f)
    {
        column.Column(spacing);
        column.Add(new ContentSizeFitter { VerticalFit = FitMode.PreferredSize });
        // Panned or pinched close, the stove may grow behind the caption, which then fades rather than stand over it.
        GivesWayToTheStove.ForText(column);
        var name = column.Label("Name", "", Theme.Display(nameSize), Theme.Ink, vertical: VerticalAlignment.Bottom);
        var rule = column.Node("Rule").Preferred(-1, 3);
        rule.Row(0).Panel("Accent", Theme.Ember, 1.5f).Preferred(5 * Theme.Unit, 3);
        var description = column.Label("Description", "", Theme.Body(descriptionSize), Theme.Ink.WithAlpha(0.78f), vertical: VerticalAlignment.Top);
        description.LineSpacing = 1.2f;
        return (column, name, description);
    }
}

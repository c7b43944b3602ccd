/*
 * Moves UI children between containers as the layout changes. Prepare names originalParent as the
 * first holder, then each Apply picks a target from the phone or the tablet pair and hands the
 * move to MoveChildren. currentParent links one Apply to the next, so Prepare has to run first.
 */
namespace Zelvo.UIModule;

/// <summary>Moves the children of the current parent, in their order, to the parent that fits the device kind and orientation.</summary>
public sealed class UIPhoneTabletChangeParent : APhoneTabletLayout
{
    public RectTransform? originalParent;
    public RectTransform? phoneUIParent;
    public RectTransform? phoneUILandscapeParent;
    public RectTransform? tabletUIParent;
    public RectTransform? tabletUILandscapeParent;
    public RectTransform? currentParent;

    private protected override void Prepare(bool isPhone) => currentParent = originalParent;

    private protected override void Apply(bool isPhone, ScreenOrientation orientation)
    {
        var (portrait, landscape) = isPhone ? (phoneUIParent, phoneUILandscapeParent) : (tabletUIParent, tabletUILandscapeParent);
        var chosen = Choose(portrait.IsAlive(), landscape.IsAlive(), orientation) switch
        {
            Choice.Portrait => portrait,
            Choice.Landscape => landscape,
            Choice.Start => originalParent,
            _ => null,
        };

        if (chosen.IsAlive() && currentParent.IsAlive() && chosen != currentParent)
            MoveChildren(currentParent, chosen);

        // A missing choice leaves the holder as it was, so the next move still starts where the
        // children are.
        if (chosen.IsAlive())
            currentParent = chosen;
    }

    static void MoveChildren(RectTransform from, RectTransform to)
    {
        // Each child is put first in the target, so walking backwards keeps the order: A, B, C
        // move as C, B, A and end as A, B, C, ahead of children already there.
        foreach (var child in from.Children.Reverse().ToArray())
        {
            child.SetParent(to, keepWorldPose: true);
            child.SetAsFirstSibling();
        }
    }
}

/*
 * Copies layout values onto original from one of four reference rectangles. Prepare takes a
 * snapshot in originalCopy, and Apply overwrites original from the reference picked by Choose, or
 * from the snapshot for Choice.Start. Prepare therefore has to come before the first Apply, or the
 * snapshot would hold an already changed layout.
 */
namespace Zelvo.UIModule;

/// <summary>Gives a rectangle the layout of the reference rectangle that fits the device kind and orientation.</summary>
public sealed class UIPhoneTabletChangeRectTransform : APhoneTabletLayout
{
    public RectTransform? original;
    public RectTransform? phoneUI;
    public RectTransform? phoneUILandscape;
    public RectTransform? tabletUI;
    public RectTransform? tabletUILandscape;
    public RectTransformValueObject originalCopy;

    private protected override void Prepare(bool isPhone)
    {
        if (original.IsAlive())
            originalCopy = original.GetCopyOfRectTransformValues();
    }

    private protected override void Apply(bool isPhone, ScreenOrientation orientation)
    {
        if (!original.IsAlive())
            return;

        var (portrait, landscape) = isPhone ? (phoneUI, phoneUILandscape) : (tabletUI, tabletUILandscape);
        switch (Choose(portrait.IsAlive(), landscape.IsAlive(), orientation))
        {
            // The "!" relies on Choose naming a form only when its reference was reported alive; a
            // choice without a case leaves the rectangle untouched.
            case Choice.Portrait: original.CopyRectTransformValuesFrom(portrait!); break;
            case Choice.Landscape: original.CopyRectTransformValuesFrom(landscape!); break;
            case Choice.Start: original.CopyRectTransformValuesFrom(originalCopy); break;
        }
    }
}

/*
 * Checks how found and lost reports move the count of tracked images, and when that count shows or
 * hides the hint. Run plays a short script against the model and the signals of an AR world
 * without views, and the hint's changes are read back from the world's journal as note lines.
 */
using Zelvo.sdkManager;

namespace Marvik.App.Tests.AR.ImageTracking;

/// <summary>The tracked-image count behind the hint: the adapter's reports as the image-tracking commands hear them.</summary>
public sealed class ImageTargetsModelTests : IDisposable
{
    readonly ARWorld ar = new(withViews: false);

    public void Dispose() => ar.Dispose();

    ImageTargetsModel Model => ar.Get<ImageTargetsModel>();

    List<string> Notes => [.. ar.Journal.Where(line => line.StartsWith("note", StringComparison.Ordinal))];

    /// <summary>Steps: "+X" the adapter adds image X as found, "fX" reports it found, "lX" lost, "-X" the framework drops it.</summary>
    void Run(string steps)
    {
        foreach (var step in steps.Split(' '))
        {
            var name = step[1..];
            switch (step[0])
            {
                case '+':
                    // The entry is in the model before the found signal goes out, and in the drop
                    // step it is removed only after the lost signal, so listeners can look the
                    // image up in both cases.
                    Model.Add(name, new ImageTargetVO(new SceneObject(name).Transform, ImageTrackingStatus.FOUND));
                    ar.Get<ImageFoundSignal>().Dispatch(name);
                    break;
                case 'f':
                    ar.Get<ImageFoundSignal>().Dispatch(name);
                    break;
                case 'l':
                    ar.Get<ImageLostSignal>().Dispatch(name);
                    break;
                case '-':
                    ar.Get<ImageLostSignal>().Dispatch(name);
                    Model.Remove(name);
                    break;
            }
        }
    }

    [Theory]
    [InlineData("+A", 1, "note hidden")]
    [InlineData("+A lA", 0, "note hidden,note shown")]
    [InlineData("+A fA lA", 0, "note hidden,note shown")]
    [InlineData("+A lA -A", 0, "note hidden,note shown")]
    [InlineData("+A lA -A +B", 1, "note hidden,note shown,note hidden")]
    [InlineData("+A +B lA", 1, "note hidden")]
    [InlineData("+A lA -A +B +C lC", 1, "note hidden,note shown,note hidden")]
    [InlineData("fX lX", 0, "note hidden,note shown")]
    public void Each_image_counts_once_while_found_so_the_hint_shows_only_when_none_is(string steps, int tracked, string notes)
    {
        // In '+A lA -A +B +C lC' the count runs 1, 0, 0, 1, 2, 1: the lost report repeated by the
        // drop must not take it below zero, and losing C leaves B, so the hint stays hidden. In
        // 'fX lX' the image is counted although the model has no entry for it.
        Run(steps);

        Assert.Equal(tracked, Model.CurrentTrackedImageCount);
        Assert.Equal(notes.Split(','), Notes);
    }

    [Fact]
    public void An_anchor_holding_content_keeps_the_hint_away_and_a_second_add_keeps_the_first_entry()
    {
        Run("+A");
        var first = Model.imageTargets["A"];
        // With this set, losing A brings the count to zero without showing the hint, so the first
        // hiding remains the only note.
        Model.extendedTrackingArAnchorActive = true;
        Run("lA +A");

        Assert.Same(first, Model.imageTargets["A"]);
        Assert.Equal(["note hidden"], Notes);
        Assert.Contains(ar.Voz.Errors, line => line.Contains("Key for imageTargetName = 'A' is already added."));
        Assert.Null(Model.GetTransform("unknown"));
    }
}

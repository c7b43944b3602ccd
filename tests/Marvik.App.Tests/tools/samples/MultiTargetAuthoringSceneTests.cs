/*
 * Runs the multi-target authoring sample headless and compares the file it writes with the shipped
 * room file. The streaming folder is first swapped for one inside the test's data folder, so the
 * shipped file is only read. Both files must hold a single multi-image with equal ids and
 * positions.
 */
using System.Text.Json;
using Marvik.Scenes;
using Zelvo.sdkManager;

namespace Marvik.App.Tests.Samples;

public sealed class MultiTargetAuthoringSceneTests
{
    /// <summary>
    /// System.Text.Json skips public fields unless told otherwise.
    /// </summary>
    static readonly JsonSerializerOptions json = new() { IncludeFields = true };

    static MultiImageTargetDatabase Read(string path) => JsonSerializer.Deserialize<MultiImageTargetDatabase>(File.ReadAllText(path), json)!;

    [Fact]
    public void The_sample_authors_the_far_wall_as_the_shipped_room_file_has_it_into_a_file_of_its_own()
    {
        using var app = new TestWorld(new SceneCatalog().AddSampleScenes(), ScreenMetrics.Tablet());
        // Resolved before the folders are swapped below, so it names the shipped file and not the
        // test's own.
        var shipped = Path.Combine(Application.Folders.StreamingAssets, ImageTrackingSample.MultiTargetsFile + ".json");
        var streaming = Path.Combine(app.DataFolder, "streaming");
        app.Platform.Provide(app.Platform.Get<AppFolders>() with { StreamingAssets = streaming });

        app.Load(MultiTargetAuthoringScene.Name).Step(2);

        var written = Path.Combine(streaming, MultiTargetAuthoringScene.File + ".json");
        var (authored, expected) = (Read(written).multiImages.Single(), Read(shipped).multiImages.Single());
        Assert.Equal(expected.multiTargetId, authored.multiTargetId);
        Assert.Equal(expected.imageTargets.Select(image => image.id), authored.imageTargets.Select(image => image.id));
        // Zip stops at the shorter list; the id comparison above has already shown that both have
        // the same length and order.
        foreach (var (mine, theirs) in authored.imageTargets.Zip(expected.imageTargets))
            Assert.True(Vector3.Distance(mine.posOffset.ToVector(), theirs.posOffset.ToVector()) < 1e-4f, $"{mine.id} lies at {mine.posOffset.ToVector()}");

        Assert.Contains(Path.GetFullPath(written), app.Find("Authoring/Panel/Body/Scroll/Content/Instruction").Get<Label>().Text);
        Assert.DoesNotContain(app.Log.Lines, line => line.Level >= LogLevel.Warning);
    }
}

/*
 * Tests the tool that turns groups of image representatives in a scene into a JSON file, and the
 * loader that reads such a file into the multi-image model. The constructor redirects the
 * streaming-assets folder into the test world's data folder, then builds a context for the loader
 * and two labels for the tool's messages. Tests build groups, run the tool through Author and
 * inspect the file, the log and the labels. One of them also sends the file through ReadBack, so
 * that writer and reader are held to the same format.
 */
using Zelvo.CommonUtilityModule;
using Zelvo.Ioc;
using Zelvo.sdkManager;
using Zelvo.StorageModule.Impl;

namespace Marvik.App.Tests.AR.ImageTracking;

/// <summary>The authoring tool writes into a streaming-assets folder of the test's own, read back by the app's loader.</summary>
public sealed class CreateMultiImageTargetsJsonTests : IDisposable
{
    readonly TestWorld app = new();
    readonly Context context;
    readonly Label instruction;
    readonly Label json;

    public CreateMultiImageTargetsJsonTests()
    {
        // The redirect has to come before the tool or the loader runs, since both find their files
        // through the application's folders. Without it the tests would write outside their own
        // data folder.
        app.Platform.Provide(app.Platform.Get<AppFolders>() with { StreamingAssets = Path.Combine(app.DataFolder, "streaming") });
        context = BindingContextView.Create(CommonUtilityModuleBindings.MapCoreBindings, StorageModuleBindings.MapCoreBindings,
            ARSDKManagerModuleBindings.MapCoreBindings);
        var panel = new SceneObject("Panel", ui: true);
        (instruction, json) = (panel.Child("Instruction", ui: true).Add<Label>(), panel.Child("Json", ui: true).Add<Label>());
    }

    public void Dispose() => app.Dispose();

    static string Streaming => Application.Folders.StreamingAssets;

    /// <summary>A group object at <paramref name="origin"/> with a representative at each local position.</summary>
    static MultiImageTargetGO Group(string name, Vector3 origin, params (string Id, Vector3 At)[] images)
    {
        var holder = new SceneObject(name);
        holder.Transform.Position = origin;
        return holder.Add(new MultiImageTargetGO
        {
            multiImageTargetId = name,
            imageTargetRepresentatives =
            [
                .. images.Select(image =>
                {
                    var representative = new SceneObject(image.Id, holder.Transform);
                    // The representative is a child of the holder, so this is its offset from the
                    // group's origin. A group at (5, 1, 2) with an image at (-0.82, -0.67, 0) is
                    // therefore written with exactly that offset, whatever the origin.
                    representative.Transform.LocalPosition = image.At;
                    return new ImageTargetRepresentative { trackableId = image.Id, transform = representative.Transform };
                }),
            ],
        });
    }

    /// <summary>
    /// Adding the component and stepping the world once is what makes the tool write, so the file
    /// and the labels can be read as soon as this returns. The file name is given without its
    /// extension, which the tool appends.
    /// </summary>
    void Author(string file, params MultiImageTargetGO[] groups)
    {
        new SceneObject("Tool").Add(new CreateMultiImageTargetsJson
        {
            folderPathRelativeToStreamingAssets = file,
            multiImageTargetGOs = [.. groups],
            textInstruction = instruction,
            jsonStringPanel = json,
        });
        app.Step();
    }

    MultiImageTargetsModel ReadBack(string file)
    {
        var model = context.InjectionBinder.GetInstance<MultiImageTargetsModel>();
        context.InjectionBinder.GetInstance<LoadMultiImageTargetsInModelSignal>().Dispatch(file);
        // Loading may take several frames, so the wait watches for the first image in the model.
        // It suits only a file with at least one listed image and a model that was empty before;
        // entries already there would end the wait at once.
        app.WaitUntil(() => model.trackableToMulti.Count > 0, what: "the file to be read");
        return model;
    }

    [Fact]
    public void The_written_file_reads_back_into_the_model_and_a_group_with_one_picture_is_written_without_images()
    {
        // The group with a single picture still appears in the file, but with an empty image list
        // and an error in the log, because a multi target needs two or more.
        Author("targets/wall",
            Group("FarWall", new(5, 1, 2), ("Harbour", new(-0.82f, -0.67f, 0)), ("Dunes", new(0.83f, -0.62f, 0.1f))),
            Group("Lonely", Vector3.Zero, ("Forest", Vector3.One)));

        var path = Path.Combine(Streaming, "targets", "wall.json");
        Assert.Equal("""{"multiImages":[{"multiTargetId":"FarWall","imageTargets":[{"id":"Harbour","posOffset":{"x":-0.82,"y":-0.67,"z":0}},"""
            + """{"id":"Dunes","posOffset":{"x":0.83,"y":-0.62,"z":0.1}}]},{"multiTargetId":"Lonely","imageTargets":[]}]}""", File.ReadAllText(path));
        Assert.Contains(app.Log.Lines, line => line.Level == LogLevel.Error && line.Message == "No or less than 2 image target representatives are found for "
            + "multi target SceneObject = 'Lonely'. Ensure at least two are assigned in order to create a multi target.");
        // The panel shows the same JSON broken over lines for reading, while the file holds it
        // compact on one line.
        Assert.StartsWith("{\n\"multiImages\":[\n{\n\"multiTargetId\":\"FarWall\",\n", json.Text);
        Assert.Equal($"Json saved to file <{Path.GetFullPath(path)}> in Streaming Assets. Press Refresh (Right click on Folder > Refresh) to see it.",
            instruction.Text);

        var model = ReadBack("targets/wall");
        Assert.Equal(("FarWall", "FarWall"), (model.GetMultiTargetID("Harbour"), model.GetMultiTargetID("Dunes")));
        Assert.Equal(new Vector3(0.83f, -0.62f, 0.1f), model.GetPositionOffsetToMultiMarker("Dunes"));
        // Lonely was in the file but had no images to register it, so neither its id nor its
        // picture Forest is known to the model.
        Assert.Equal(["FarWall"], model.allMultiTargetIds);
        Assert.False(model.IsMultiTarget("Forest"));
    }

    [Fact]
    public void An_existing_file_is_replaced_with_a_warning_naming_it()
    {
        var path = Path.Combine(Streaming, "wall.json");
        // The folder does not exist until something creates it, and the old file is written here
        // directly, without the tool's help.
        Directory.CreateDirectory(Streaming);
        File.WriteAllText(path, "old");

        Author("wall", Group("FarWall", Vector3.Zero, ("A", Vector3.UnitX), ("B", Vector3.UnitY)));

        Assert.Contains(app.Log.Lines, line => line.Level == LogLevel.Warning
            && line.Message == $"[CreateMultiImageTargetsJson] File '{Path.GetFullPath(path)}' already existed. Will be replaced.");
        Assert.StartsWith("""{"multiImages":[{"multiTargetId":"FarWall",""", File.ReadAllText(path));
    }

    /// <summary>The file name is a scene field; it may not lead out of the streaming assets or onto the content records.</summary>
    [Theory]
    [InlineData("../outside")]
    [InlineData("targets/../../outside")]
    [InlineData("/tmp/outside")]
    [InlineData("Content/AppContent")]
    public void A_file_name_outside_the_streaming_assets_is_refused_and_nothing_is_written(string file)
    {
        Author(file, Group("FarWall", Vector3.Zero, ("A", Vector3.UnitX), ("B", Vector3.UnitY)));

        // Path.Combine drops the first part when the second is rooted, so for '/tmp/outside' this
        // looks at that very path. For the relative names, GetFullPath resolves the dots to the
        // place where an unchecked write would have landed.
        Assert.False(File.Exists(Path.GetFullPath(Path.Combine(Streaming, file + ".json"))));
        Assert.Contains(app.Log.Lines, line => line.Level == LogLevel.Error && line.Message.StartsWith($"[CreateMultiImageTargetsJson] The file '{file}.json' is not written"));
        Assert.StartsWith($"The file '{file}.json' is not written", instruction.Text);
    }

    [Fact]
    public void Empty_slots_and_an_image_of_another_group_are_left_out_and_named()
    {
        // Image B belongs to First, which comes earlier in the list, so Second loses it and its
        // written list begins with C. The appended empty slot is the fourth in Second, and the
        // message counts from 1.
        var first = Group("First", Vector3.Zero, ("A", Vector3.UnitX), ("B", Vector3.UnitY));
        var second = Group("Second", Vector3.Zero, ("B", Vector3.UnitX), ("C", Vector3.UnitY), ("D", Vector3.UnitZ));
        second.imageTargetRepresentatives = [.. second.imageTargetRepresentatives, new()];

        Author("slots", first, second);

        Assert.Contains("""{"multiTargetId":"Second","imageTargets":[{"id":"C",""", File.ReadAllText(Path.Combine(Streaming, "slots.json")));
        Assert.Contains(app.Log.Lines, line => line.Message.Contains("The image 'B' of 'Second' is listed already"));
        Assert.Contains(app.Log.Lines, line => line.Message.Contains("Representative 4 of 'Second' has no transform or no image id"));
    }
}

/*
 * Checks that files are handed to the system's viewer only under the right conditions, both from
 * an open-file element and from a set of buttons. The constructor puts a Java runtime with a
 * recorder into the test platform and writes docs/brochure.pdf to the data folder;
 * docs/missing.pdf is never created. Tests then initialise an element or click a button, let the
 * world run, and compare Opened with the paths they expect.
 */
using Marvik.App.Tests.Services.Native;
using Marvik.Scenes;
using Zelvo.Ioc;
using Zelvo.Java;
using Zelvo.NativePluginsModule;
using Zelvo.StorageModule.Impl;
using Zelvo.Voz;

namespace Marvik.App.Tests.State.Elements;

/// <summary>The open-file element and buttons over the real storage check and native bridge, the system's viewer recorded.</summary>
public sealed class OpenFileElementTests : IDisposable
{
    readonly ElementWorld world = new(context =>
    {
        StorageModuleBindings.MapCoreBindings(context);
        ZelvoNativePluginsBinding.MapCoreBindings(context);
    });

    readonly SystemRecorder system = new();

    public OpenFileElementTests()
    {
        var data = ElementWorld.DataFolder;
        world.Voz.Test.Platform.Provide<IJavaRuntime>(new HandsetJava(new NativeDialogModal(), system, new HandsetGallery(Path.Combine(data, "gallery"))));
        Directory.CreateDirectory(Path.Combine(data, "docs"));
        File.WriteAllText(Path.Combine(data, "docs", "brochure.pdf"), "%PDF-1.4");
    }

    public void Dispose() => world.Dispose();

    /// <summary>
    /// A null template argument is replaced by the default opening note, so a test that wants no
    /// template must clear it on the finished asset, as Faults does.
    /// </summary>
    static OpenFileElementSO Asset(string path, bool check = true, SceneObject? template = null) => new()
    {
        Name = "brochure",
        template = template ?? ElementTemplates.OpeningNote("Opening"),
        requiredOpenFileElementSettings = new() { relativeFilePathWithExtension = path, isFileInPersistentDataFolder = true },
        optionalOpenFileElementSettings = new() { checkIfFileExistPriorToOpen = check, showDialogIfFileDoesNotExist = false },
    };

    /// <summary>
    /// Evaluated anew on each read, so it can be polled in WaitUntil. Only recorded entries whose
    /// first part is "open" count, and paths are given relative to the data folder: a file there
    /// reads as "docs/brochure.pdf".
    /// </summary>
    IEnumerable<string> Opened => system.Handed.Where(each => each[0] == "open").Select(each => Path.GetRelativePath(ElementWorld.DataFolder, each[1]));

    /// <summary>
    /// The missing file is opened when the check is off, because the element then hands the path
    /// over without looking.
    /// </summary>
    [Theory]
    [InlineData("docs/brochure.pdf", true, true)]
    [InlineData("docs/missing.pdf", true, false)]
    [InlineData("docs/missing.pdf", false, true)]
    public void The_file_is_opened_once_initialised_when_it_is_there_or_unchecked(string path, bool check, bool opened)
    {
        var element = world.Make<OpenFileElement>(Asset(path, check));

        var ready = element.InitElement(world.Voz.States.GetCurrentState());
        // Initialisation is already resolved when the call returns, even for a missing file; that
        // problem appears later as a logged error, not as a failed element.
        Assert.Equal(PromiseState.Resolved, ready.State);
        world.Voz.Test.WaitUntil(() => Opened.Any() || world.Voz.Errors.Any(), 2);
        // The extra steps give a second, unwanted opening time to show up; the comparison with
        // exactly one path would then fail.
        world.Voz.Step(5);

        Assert.Equal(opened ? [path] : [], Opened);
        Assert.Equal(!opened, world.Voz.Errors.Any(line => line.Contains($"Failed to open file because file '{path}' does not exist")));
    }

    [Fact]
    public void A_file_in_persistent_data_is_not_looked_for_below_the_package()
    {
        var asset = Asset("docs/brochure.pdf");
        // The brochure does exist, but in the persistent data folder. With this flag off the same
        // relative path is looked up elsewhere and must end in an error, with no fallback to the
        // data folder.
        asset.requiredOpenFileElementSettings.isFileInPersistentDataFolder = false;

        world.Init(world.Make<OpenFileElement>(asset));
        world.Voz.Test.WaitUntil(() => world.Voz.Errors.Any(), 2);

        Assert.Empty(Opened);
    }

    /// <summary>
    /// Each row pairs the start of the expected failure message with one change that spoils an
    /// otherwise valid asset, so the failure can only come from that change.
    /// </summary>
    public static TheoryData<string, Action<OpenFileElementSO>> Faults => new()
    {
        { "[OpenFileElement] OpenFileElement with useAssetBundle = true is not yet implemented.", asset => asset.useAssetBundle = true },
        { "No Template assigned", asset => asset.template = null },
        { "[OpenFileElement] No RectTransform found on template.", asset => asset.template = SceneObject.Template("Plain") },
    };

    [Theory]
    [MemberData(nameof(Faults))]
    public void An_element_that_cannot_open_fails_and_opens_nothing(string message, Action<OpenFileElementSO> spoil)
    {
        var asset = Asset("docs/brochure.pdf");
        spoil(asset);

        var ready = world.Init(world.Make<OpenFileElement>(asset));
        // Steps on after the failure, so an opening that came late would still be caught.
        world.Voz.Step(10);

        Assert.StartsWith(message, Assert.IsType<InitElementFailedException>(ready.Exception).Message);
        Assert.Empty(Opened);
    }

    [Fact]
    public void Open_file_buttons_lock_while_a_check_runs_and_open_only_what_is_there()
    {
        var canvas = new SceneObject("Canvas", ui: true);
        canvas.Add<Canvas>();
        var (first, second) = (canvas.TextButton("First", "Brochure", Looks.Secondary), canvas.TextButton("Second", "Missing", Looks.Secondary));
        // The mediator is bound before the view joins the canvas, so that the view gets its
        // mediator when it is added.
        world.Voz.Context.MediationBinder.Bind<OpenFileButtonView>().To<OpenFileButtonViewMediator>();
        canvas.Add(new OpenFileButtonView
        {
            isFileInPersistentDataFolder = true,
            showDialogIfFileDoesNotExist = false,
            openFileButtons = [new() { relativeFilePathWithExtension = "docs/brochure.pdf", button = first }, new() { relativeFilePathWithExtension = "docs/missing.pdf", button = second }],
        });

        first.OnClick.Invoke();
        // One running check locks the other button too, which keeps two checks from overlapping.
        // Both become usable again once the check is over.
        Assert.False(second.Interactable);
        world.Voz.Test.WaitUntil(() => Opened.Any(), 2);
        Assert.True(second.Interactable);

        second.OnClick.Invoke();
        // The missing file's check must release the buttons as well, and Opened must still hold
        // only the brochure.
        world.Voz.Test.WaitUntil(() => second.Interactable, 2);
        world.Voz.Step(5);
        Assert.Equal(["docs/brochure.pdf"], Opened);
    }
}

/*
 * Starts the built content builder as a separate process and judges it as a shell would, by exit
 * code, output and files written. Wrong commands must exit with 2, work that fails with 1, and
 * help or success with 0. The executable is looked up beside the test assembly.
 */
using System.Diagnostics;
using Marvik.ContentBuilder.Stoves;

namespace Marvik.ContentBuilder.Tests;

public class CommandLineTests
{
    /// <summary>
    /// The cases cover no command, an unknown one, missing operands, an option without its value,
    /// values that do not parse, and size names in the wrong case or given as a number.
    /// </summary>
    [Theory]
    [InlineData()]
    [InlineData("stove")]
    [InlineData("stoves")]
    [InlineData("render-preview", "a.glb")]
    [InlineData("render-preview", "a.glb", "a.png", "--angle")]
    [InlineData("render-preview", "a.glb", "a.png", "--angle", "north")]
    [InlineData("render-preview", "a.glb", "a.png", "--size", "0x10")]
    [InlineData("product", "content", "ilse.glb", "--size", "medium")]
    [InlineData("product", "content", "ilse.glb", "--name", "Ilse", "--size", "Medium")]
    [InlineData("product", "content", "ilse.glb", "--name", "Ilse", "--size", "3")]
    [InlineData("product", "content", "ilse.glb", "--name", "Ilse", "--size", "medium", "--line-fr", "Poêle")]
    public void A_wrong_command_prints_the_usage_and_exits_with_2(params string[] arguments)
    {
        var start = new ProcessStartInfo(Path.Combine(AppContext.BaseDirectory, "Marvik.ContentBuilder"), arguments) { RedirectStandardError = true, RedirectStandardOutput = true };
        using var builder = Process.Start(start)!;
        var said = builder.StandardError.ReadToEnd();
        builder.WaitForExit();
        Assert.Equal(2, builder.ExitCode);
        Assert.Contains("render-preview BUNDLE PNG", said);
    }

    /// <summary>
    /// Arguments, exit code and the text expected. The missing file's message is cut off before the
    /// folder, which differs between machines.
    /// </summary>
    public static TheoryData<string[], int, string> Said => new()
    {
        { ["--help"], 0, "render-preview BUNDLE PNG" },
        { ["product", "content", "ilse.glb", "--name", "Ilse", "--size", "huge"], 2, "--size is one of extraSmall, small, medium, large, extraLarge (as written here), not 'huge'." },
        { ["product", "content", "ilse.glb", "--size", "medium"], 2, "product needs --name, the stove's root node." },
        { ["render-preview", "a.glb", "a.png", "--angle", "north"], 2, "--angle takes degrees, a number such as 30, not 'north'." },
        { ["render-preview", "missing.glb", "a.png"], 1, "There is no file 'missing.glb' (relative paths start at " },
        { ["stove"], 2, "'stove' is no command." },
    };

    /// <summary>Each says what was wrong, once, and how the command is written; asked for help, the usage is no failure.</summary>
    [Theory]
    [MemberData(nameof(Said))]
    public void The_builder_says_what_was_wrong_and_exits_with_its_code(string[] arguments, int code, string said)
    {
        var (exit, output, errors) = Run(arguments);

        Assert.Equal(code, exit);
        var text = code == 0 ? output : errors;
        // Splitting gives one piece more than there are occurrences, so this fails both when the
        // text is missing (0) and when it is repeated (2).
        Assert.Equal(1, text.Split(said).Length - 1);
    }

    [Fact]
    public void Without_a_display_the_builder_says_how_to_draw_under_a_virtual_one()
    {
        // Names a shipped bundle, so that the run gets past the check for a missing file and fails
        // for want of a display.
        var (exit, _, errors) = Run(["render-preview", Path.Combine(Shipped.Assets, "streaming", "Android", "stoves", "tove.glb"), Path.Combine(Path.GetTempPath(), "no-display.png")], display: false);

        Assert.Equal(1, exit);
        Assert.Contains("There is no display to draw on", errors);
        Assert.Contains("xvfb-run -a dotnet run --project src/Marvik.ContentBuilder", errors);
    }

    static (int Exit, string Output, string Errors) Run(string[] arguments, bool display = true)
    {
        var start = new ProcessStartInfo(Path.Combine(AppContext.BaseDirectory, "Marvik.ContentBuilder"), arguments) { RedirectStandardError = true, RedirectStandardOutput = true };
        if (!display)
        {
            // The start info holds its own copy of the environment, so only the child loses its
            // display, under X11 and Wayland alike.
            start.Environment.Remove("DISPLAY");
            start.Environment.Remove("WAYLAND_DISPLAY");
        }

        using var builder = Process.Start(start)!;
        // Both pipes are drained at once: read one after the other, a child that filled the second
        // would block and never close the first.
        var errors = builder.StandardError.ReadToEndAsync();
        var output = builder.StandardOutput.ReadToEnd();
        builder.WaitForExit();
        return (builder.ExitCode, output, errors.Result);
    }

    [Fact]
    public void The_stoves_command_writes_each_bundle_under_the_platform_folder()
    {
        var folder = Directory.CreateTempSubdirectory("builder-").FullName;
        try
        {
            var start = new ProcessStartInfo(Path.Combine(AppContext.BaseDirectory, "Marvik.ContentBuilder"), ["stoves", folder]) { RedirectStandardOutput = true };
            using var builder = Process.Start(start)!;
            // The output is read to its end before waiting, since a full pipe would keep the
            // builder from exiting.
            builder.StandardOutput.ReadToEnd();
            builder.WaitForExit();
            Assert.Equal(0, builder.ExitCode);
            // File names are the design names in lower case: Tove is expected at
            // Android/stoves/tove.glb.
            Assert.All(StoveCatalog.Designs, design => Assert.True(File.Exists(Path.Combine(folder, "Android", "stoves", $"{design.Name.ToLowerInvariant()}.glb"))));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}

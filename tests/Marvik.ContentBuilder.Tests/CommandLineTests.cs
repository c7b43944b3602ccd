using System.Diagnostics;
using Marvik.ContentBuilder.Stoves;

namespace Marvik.ContentBuilder.Tests;

public class CommandLineTests
{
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

    [Fact]
    public void The_stoves_command_writes_each_bundle_under_the_platform_folder()
    {
        var folder = Directory.CreateTempSubdirectory("builder-").FullName;
        try
        {
            var start = new ProcessStartInfo(Path.Combine(AppContext.BaseDirectory, "Marvik.ContentBuilder"), ["stoves", folder]) { RedirectStandardOutput = true };
            using var builder = Process.Start(start)!;
            builder.StandardOutput.ReadToEnd();
            builder.WaitForExit();
            Assert.Equal(0, builder.ExitCode);
            Assert.All(StoveCatalog.Designs, design => Assert.True(File.Exists(Path.Combine(folder, "Android", "stoves", $"{design.Name.ToLowerInvariant()}.glb"))));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}

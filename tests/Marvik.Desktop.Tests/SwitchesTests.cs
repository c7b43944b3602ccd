namespace Marvik.Desktop.Tests;

public class SwitchesTests
{
    [Fact]
    public void No_switches_start_the_tablet_as_it_is()
    {
        var switches = Switches.Parse([]);

        Assert.Equal(new Switches(), switches);
        Assert.Same(Device.Tablet, switches.Device);
    }

    [Theory]
    [InlineData("--device phone", "phone", null, null, null, false)]
    [InlineData("--device=Tablet --size 800x600", "tablet", 800, 600, null, false)]
    [InlineData("--size=412X892 --seconds 2.5 --scene Cards", "tablet", 412, 892, 2.5, false)]
    [InlineData("--list-scenes --seconds=3", "tablet", null, null, 3.0, true)]
    public void Valid_switches_are_taken(string line, string device, int? width, int? height, double? seconds, bool listScenes)
    {
        var switches = Switches.Parse(line.Split(' '));

        Assert.Equal(device, switches.Device.Name);
        Assert.Equal(width is null ? null : (width.Value, height!.Value), switches.Size);
        Assert.Equal(seconds, switches.Seconds);
        Assert.Equal(listScenes, switches.ListScenes);
    }

    [Fact]
    public void Paths_become_full_paths_and_the_scene_is_kept_as_named()
    {
        var switches = Switches.Parse(["--data", "d", "--settings=s.json", "--screenshot", "shot.png", "--scene", "01_Main", "--help"]);

        Assert.Equal(Path.GetFullPath("d"), switches.DataFolder);
        Assert.Equal(Path.GetFullPath("s.json"), switches.SettingsFile);
        Assert.Equal(Path.GetFullPath("shot.png"), switches.Screenshot);
        Assert.Equal("01_Main", switches.Scene);
        Assert.True(switches.ShowHelp);
    }

    [Theory]
    [InlineData("--device watch", "--device takes tablet or phone, not \"watch\".")]
    [InlineData("--size", "--size needs a value.")]
    [InlineData("--size 1280", "--size takes WxH with sides of 64 to 16384, such as 1280x800, not \"1280\".")]
    [InlineData("--size 10x800", "--size takes WxH with sides of 64 to 16384, such as 1280x800, not \"10x800\".")]
    [InlineData("--size -800x600", "--size takes WxH with sides of 64 to 16384, such as 1280x800, not \"-800x600\".")]
    [InlineData("--seconds 0", "--seconds takes a number of seconds above 0, not \"0\".")]
    [InlineData("--seconds 1,5", "--seconds takes a number of seconds above 0, not \"1,5\".")]
    [InlineData("--data=", "--data needs a value.")]
    [InlineData("--help=yes", "--help takes no value.")]
    [InlineData("--fullscreen", "Unknown switch \"--fullscreen\"; --help lists them.")]
    [InlineData("--scene A B", "Unexpected argument \"B\"; --help lists the switches.")]
    public void Invalid_switches_are_named_in_one_line(string line, string message) =>
        Assert.Equal(message, Assert.Throws<SwitchException>(() => Switches.Parse(line.Split(' '))).Message);

    [Theory]
    [InlineData("--settings missing.json", "--settings names {0}/missing.json, which does not exist.")]
    [InlineData("--settings folder", "--settings names the folder {0}/folder; it takes a JSON file.")]
    [InlineData("--data plain.txt", "--data names the file {0}/plain.txt; it takes a folder.")]
    [InlineData("--data plain.txt/data", "--data names {0}/plain.txt/data, which cannot be written: ")]
    [InlineData("--settings settings.json --data new/data", null)]
    public void A_named_settings_file_must_be_readable_and_a_named_data_folder_writable(string line, string? message)
    {
        var folder = Directory.CreateTempSubdirectory().FullName;
        try
        {
            Directory.CreateDirectory(Path.Combine(folder, "folder"));
            File.WriteAllText(Path.Combine(folder, "plain.txt"), "");
            File.WriteAllText(Path.Combine(folder, "settings.json"), "{}");
            var switches = Switches.Parse([.. line.Split(' ').Select(word => word.StartsWith('-') ? word : Path.Combine(folder, word))]);

            var refused = Record.Exception(switches.CheckPaths);

            if (message is null)
            {
                Assert.Null(refused);
                Assert.Empty(Directory.GetFileSystemEntries(Path.Combine(folder, "new", "data")));
            }
            else
                Assert.StartsWith(string.Format(message, folder), Assert.IsType<SwitchException>(refused).Message);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>A settings file that cannot be used as it is meant stops the host, naming the fault and never the password.</summary>
    [Theory]
    [InlineData("""{"host": "127.0.0.1:18080"}""", "\"host\" must be an http or https address such as http://content.example.com, not \"127.0.0.1:18080\".")]
    [InlineData("""{"host": "localhost:8080"}""", "\"host\" must be an http or https address such as http://content.example.com, not \"localhost:8080\".")]
    [InlineData("""{"hots": "http://127.0.0.1"}""", "it has the unknown key \"hots\"; it takes \"host\", \"user\" and \"password\".")]
    [InlineData("""{"host": "http://127.0.0.1", "password": "s3cret" """, "it is no valid JSON (line 1, byte 51).")]
    [InlineData("""{"host": "http://ann:s3cret@127.0.0.1/"}""", "\"host\" holds a user name or password; give them as \"user\" and \"password\" instead.")]
    [InlineData("""["http://127.0.0.1"]""", "it holds no JSON object.")]
    [InlineData("""{"host": 8080}""", "\"host\" must be text.")]
    [InlineData("""{"host": "http://127.0.0.1:8080/", "user": "ann", "password": "s3cret"}""", null)]
    [InlineData("""{"host": null, "user": null}""", null)]
    public void A_settings_file_that_cannot_be_used_as_meant_is_refused_in_one_line(string json, string? fault)
    {
        var folder = Directory.CreateTempSubdirectory().FullName;
        try
        {
            var file = Path.Combine(folder, "settings.json");
            File.WriteAllText(file, json);

            var refused = Record.Exception(Switches.Parse(["--settings", file]).CheckPaths);

            if (fault is null)
                Assert.Null(refused);
            else
                Assert.Equal($"The settings file {file} cannot be used: {fault}", Assert.IsType<SwitchException>(refused).Message);

            Assert.DoesNotContain("s3cret", refused?.Message ?? "", StringComparison.Ordinal);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void The_help_names_the_settings_file_read_when_none_is_named() =>
        Assert.Contains($"(default: {new Switches().SettingsPath})", Switches.Help, StringComparison.Ordinal);

    [Theory]
    [InlineData(null, "01_Main", "Cards,01_Main")]
    [InlineData(null, "Cards", "Cards,Text")]
    [InlineData("Text", "Text", "01_Main,Text")]
    public void The_start_scene_is_the_asked_one_else_the_product_else_the_first(string? asked, string expected, string names) =>
        Assert.Equal(expected, StartScene.Choose(asked, names.Split(',')));

    [Fact]
    public void An_unknown_scene_or_an_empty_catalog_is_refused()
    {
        Assert.Equal("There is no scene \"Nope\"; --list-scenes prints their names.",
            Assert.Throws<SwitchException>(() => StartScene.Choose("Nope", ["01_Main"])).Message);
        Assert.Equal("The app has no scenes to start.", Assert.Throws<HostException>(() => StartScene.Choose(null, [])).Message);
    }

    [Fact]
    public void The_product_s_own_parts_are_not_listed_and_refuse_to_start_alone()
    {
        string[] parts = ["01_Main", "03_UI"];
        var startable = StartScene.Startable(["01_Main", "03_UI", "Widgets"], parts);

        Assert.Equal(["01_Main", "Widgets"], startable);
        Assert.Equal("01_Main", StartScene.Choose("01_Main", startable, parts));
        Assert.Equal("\"03_UI\" is a part of the product that its main scene loads; start the product, or a scene of --list-scenes.",
            Assert.Throws<SwitchException>(() => StartScene.Choose("03_UI", startable, parts)).Message);
    }
}

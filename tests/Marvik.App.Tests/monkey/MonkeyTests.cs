using System.Globalization;
using Marvik.App.Tests.Flows;
using Marvik.Scenes;
using Xunit.Abstractions;

namespace Marvik.App.Tests.Monkey;

/// <summary>
/// Random use, seeded, on both devices: whatever the bursts did, the app settles without an exception, the curtain down,
/// and goes home. MARVIK_MONKEY_ACTIONS and MARVIK_MONKEY_SEED make a longer or another run.
/// </summary>
public sealed class MonkeyTests(ITestOutputHelper output)
{
    const int Burst = 40;
    const int ShortRun = 160;

    [Theory]
    [InlineData("tablet", 1)]
    [InlineData("phone", 2)]
    public void Random_taps_drags_pinches_turns_languages_and_leaving_never_break_the_way_home(string device, int seed)
    {
        seed = Setting("MARVIK_MONKEY_SEED") ?? seed;
        var actions = Setting("MARVIK_MONKEY_ACTIONS") ?? ShortRun;
        var phone = device == "phone";
        using var app = AppDriver.Start(phone ? ScreenMetrics.Phone() : null).WaitForRoute(StartScreen.FirstRoute);
        app.Dialogs.TakesEverything = true;
        var monkey = new Monkey(app, seed, phone);
        var started = DateTime.UtcNow;

        while (monkey.Actions < actions)
            monkey.Burst(Math.Min(Burst, actions - monkey.Actions));

        output.WriteLine($"{device}: seed {seed}, {monkey.Actions} actions in {(DateTime.UtcNow - started).TotalSeconds:0} s.");
        Assert.True(app.IsSettledIn(StartScreen.FirstRoute), app.Situation);
    }

    static int? Setting(string name) =>
        int.TryParse(Environment.GetEnvironmentVariable(name), NumberStyles.None, CultureInfo.InvariantCulture, out var value) ? value : null;
}

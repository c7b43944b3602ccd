using Zelvo.Ioc;

namespace Marvik.App.Tests.Shell;

/// <summary>A test world for the shell's modules, with an optional context whose binding step runs the given lists.</summary>
sealed class ShellWorld : IDisposable
{
    readonly TestWorld test;

    public ShellWorld(SceneCatalog? catalog = null, DeviceInfo? device = null)
    {
        test = new TestWorld(catalog);
        if (device is not null)
            test.Platform.Provide(device);
    }

    /// <summary>A world with a context made at once by the binding lists.</summary>
    public ShellWorld(params Action<Context>[] bindingLists) : this() => Context = BindingContextView.Create(bindingLists);

    public World World => test.World;

    public TestLog Log => test.Log;

    /// <summary>The context made by the binding lists, if any.</summary>
    public Context? Context { get; }

    public IEnumerable<string> Errors => Lines(LogLevel.Error);

    /// <summary>A context on a new object in the active scene.</summary>
    public static Context AddContext(params Action<Context>[] bindingLists) => BindingContextView.Create(bindingLists);

    public T Get<T>() => Context!.InjectionBinder.GetInstance<T>();

    public IReadOnlyList<string> Lines(LogLevel level) =>
        [.. test.Log.Lines.Where(line => line.Level == level).Select(line => line.Message)];

    public ShellWorld Step(int frames = 1)
    {
        test.Step(frames);
        return this;
    }

    public ShellWorld Wait(float seconds)
    {
        test.Wait(seconds);
        return this;
    }

    /// <summary>Steps until the condition holds.</summary>
    /// <returns>The number of frames that took.</returns>
    public int StepUntil(Func<bool> condition, int limit = 600)
    {
        for (var frames = 0; frames < limit; frames++)
        {
            if (condition())
                return frames;

            Step();
        }

        throw new TimeoutException($"Not reached within {limit} frames.");
    }

    public void Dispose() => test.Dispose();
}

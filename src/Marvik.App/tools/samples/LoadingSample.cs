namespace Marvik.Scenes;

/// <summary>The update screen's ring and fire on their own, driven from empty to full again and again.</summary>
public static class LoadingSample
{
    public const string Name = "Loading";

    public static void Build(Scene scene)
    {
        var screen = scene.Overlay(Name).Node("Screen").Fill();
        var group = screen.Add(new CanvasGroup { Alpha = 0 });
        screen.Panel("Paper", Theme.Paper).Fill();
        screen.Add(new ProgressSweep { Target = UpdateScreen.Progress(screen, group) });
    }
}

/// <summary>Starts the animation and reports a progress that rises evenly to 1, holds, and begins again.</summary>
public sealed class ProgressSweep : Component
{
    public MarvikLoadingAnimation? Target { get; set; }
    public float Seconds { get; set; } = 5;
    public float Hold { get; set; } = 2;

    protected override void OnStart() => StartRoutine(Sweep());

    IEnumerator<Wait> Sweep()
    {
        // One frame, so that the animation has taken its start pose first.
        yield return Wait.Frame;
        while (Target.IsAlive())
        {
            Target.StartAnimation();
            for (var elapsed = 0f; elapsed < Seconds; elapsed += Time.Delta)
            {
                Target.OnProgress(elapsed / Seconds);
                yield return Wait.Frame;
            }

            Target.OnProgress(1);
            yield return Wait.Seconds(Hold);
        }
    }
}

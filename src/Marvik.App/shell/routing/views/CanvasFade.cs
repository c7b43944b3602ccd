namespace Zelvo.Trellan;

/// <summary>The alpha fade of a routing view's canvas group, stopped without completing whenever a new one begins.</summary>
sealed class CanvasFade
{
    Tween? running;
    float end;

    /// <param name="animate">False sets the alpha at once and calls <paramref name="done"/> at once.</param>
    public void To(CanvasGroup group, float alpha, float seconds, bool animate, Action? done = null)
    {
        Stop(group);
        if (!animate)
        {
            group.Alpha = alpha;
            done?.Invoke();
            return;
        }

        end = alpha;
        running = group.FadeTo(alpha, seconds).Eased(Ease.InOutCubic);
        if (done is not null)
            running.OnComplete(done);
    }

    /// <summary>Stops every fade of the group where it stands, without its completion.</summary>
    public void Stop(CanvasGroup group)
    {
        Tween.KillAll(group);
        running = null;
    }

    /// <summary>Jumps a running fade to its end, still without its completion.</summary>
    public void Finish(CanvasGroup group)
    {
        if (running is { IsActive: true })
            group.Alpha = end;

        Stop(group);
    }
}

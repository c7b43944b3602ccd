using Zelvo.Ioc;

namespace Zelvo.ARShared;

/// <summary>
/// The start, stop and reset requests that wait for the session: every one of them is answered with the outcome that
/// ends the wait, so that a request overtaken by another is never left pending.
/// </summary>
public sealed class PendingAnswers
{
    readonly List<Promise<bool>> waiting = [];

    public bool Any => waiting.Count > 0;

    public void Keep(Promise<bool> promise)
    {
        if (!waiting.Contains(promise))
            waiting.Add(promise);
    }

    public void AnswerAll(bool answer)
    {
        var answered = waiting.ToList();
        waiting.Clear();
        foreach (var promise in answered)
            promise.Resolve(answer);
    }
}

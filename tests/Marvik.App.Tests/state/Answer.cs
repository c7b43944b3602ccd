using Zelvo.Ioc;
using Zelvo.Voz;

namespace Marvik.App.Tests.State;

/// <summary>How a test state or element answers a step.</summary>
public enum Answer { AtOnce, Late, Fails, FailsWrongly }

static class Answers
{
    /// <param name="pending">The promise of a late answer, for the test to settle.</param>
    public static Promise Give(this Answer answer, string what, AbstractElementSettingsAsset? settings, out Promise? pending)
    {
        var promise = new Promise();
        pending = answer == Answer.Late ? promise : null;
        switch (answer)
        {
            case Answer.AtOnce:
                promise.Resolve();
                break;
            case Answer.Fails when settings is not null:
                promise.ReportFail(new InitElementFailedException($"{what} failed", settings));
                break;
            case Answer.Fails or Answer.FailsWrongly:
                promise.ReportFail(new InvalidOperationException($"{what} failed"));
                break;
        }

        return promise;
    }
}

using Zelvo.Ioc;
using Zelvo.TransitionModule.Api;

namespace Zelvo.TransitionModule.Impl;

/// <summary>
/// Runs a participant's show or hide and reports when it is done. A step that fails, gives no promise or throws still
/// counts as done, so that one broken view cannot hold every later transition.
/// </summary>
static class TransitionStep
{
    public static void Run(object participant, string id, PromiseDelegate? step, Action done)
    {
        if (step is null)
        {
            done();
            return;
        }

        IPromise? promise;
        try
        {
            promise = step();
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
            done();
            return;
        }

        if (promise is null)
        {
            Log.Error(participant, $"The transition step of '{id}' gave no promise; it counts as done.");
            done();
            return;
        }

        promise.Fail(exception => Log.Error(participant, $"The transition step of '{id}' failed and counts as done: {exception.Message}"))
            .Finally(done);
    }
}

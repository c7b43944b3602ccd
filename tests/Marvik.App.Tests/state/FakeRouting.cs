using Zelvo.Ioc;
using Zelvo.RoutingModule.Api;

namespace Marvik.App.Tests.State;

/// <summary>Routing that answers as the test says and notes each request in the journal.</summary>
sealed class FakeRouting
{
    public Answer answer;
    public Promise? pending;

    public FakeRouting(VozWorld world) => world.Get<RoutingWithCompletedPromiseSignal>().AddListener((id, promise) =>
    {
        world.Journal.Add($"route {id}");
        answer.Give($"routing to {id}", null, out pending).Then(promise.Resolve).Fail(promise.ReportFail);
    });

    public static void Bind(Context context) =>
        context.InjectionBinder.Bind<RoutingWithCompletedPromiseSignal>().ToSingleton().CrossContext();
}

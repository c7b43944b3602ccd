using Zelvo.Ioc;

namespace Zelvo.Voz;

static class Promises
{
    /// <summary>For the states whose entry and exit never wait and never fail.</summary>
    public static Promise Resolved()
    {
        var promise = new Promise();
        promise.Resolve();
        return promise;
    }
}

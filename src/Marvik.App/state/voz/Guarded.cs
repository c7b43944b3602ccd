using Zelvo.Ioc;

namespace Zelvo.Voz;

static class Guarded
{
    /// <summary>
    /// The promise of a step that subclasses provide. A step that throws is a fault of the program: it is logged and its
    /// promise fails, so that whoever waits learns of it rather than waiting for ever.
    /// </summary>
    public static Promise Run(Func<Promise> step)
    {
        try
        {
            return step();
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
            var failed = new Promise();
            failed.ReportFail(exception);
            return failed;
        }
    }
}

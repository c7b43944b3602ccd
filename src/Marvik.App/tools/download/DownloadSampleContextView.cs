/*
 * Starts the download sample by giving the framework its context, which takes this component as
 * its view.
 */
using Zelvo.Ioc;

namespace Zelvo.Download;

public sealed class DownloadSampleContextView : ContextView
{
    protected override Context CreateContext() => new DownloadSampleContext(this);
}

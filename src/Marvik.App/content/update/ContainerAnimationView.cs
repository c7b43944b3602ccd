using System.Globalization;
using Zelvo.Ioc;

/// <summary>The update screen's label for the downloaded amount, and its two display switches.</summary>
public sealed class ContainerAnimationView : View
{
    static readonly CultureInfo grouping = CultureInfo.GetCultureInfo("de");

    public bool doRoutingToLaunchstateAfterLoadingAnimation;
    public Label? byteDisplay;
    public ulong bytesToDownload;
    public bool bytesToDownloadSet;
    public bool useMB;

    /// <summary>
    /// Keeps the total so that SetDownloadCompleted can show it as both amounts later; without a
    /// label nothing is kept.
    /// </summary>
    public void SetDownloadedBytes(ulong downloadedBytes, ulong bytesToDownload)
    {
        if (byteDisplay is null)
            return;

        (bytesToDownloadSet, this.bytesToDownload) = (true, bytesToDownload);
        SetText(downloadedBytes, bytesToDownload);
    }

    public void SetText(ulong downloadedBytes, ulong bytesToDownload)
    {
        if (byteDisplay is null)
            return;

        // Units are decimal, and N0 rounds to whole ones with German dots between thousands:
        // 1,234,567 bytes show as "1.235 KB", or as 1 in MB.
        var unit = useMB ? 1_000_000f : 1_000f;
        var (done, total) = (((float)downloadedBytes / unit).ToString("N0", grouping), ((float)bytesToDownload / unit).ToString("N0", grouping));
        byteDisplay.Text = useMB ? $"{done} / {total} MB" : $"{done} KB/{total} KB";
    }

    public void SetDownloadCompleted()
    {
        // Until a total has been set the label stays as it is, rather than showing zero of zero.
        if (byteDisplay is not null && bytesToDownloadSet)
            SetText(bytesToDownload, bytesToDownload);
    }
}

using Zelvo.Ioc;

namespace Zelvo.Download;

/// <summary>A file list, a download and a cancel button, a progress bar and a line that shows every report of the module.</summary>
public sealed class DownloadSampleView : View
{
    /// <summary>The group to download. Credentials never belong in the scene: they come from the settings file at run time.</summary>
    public List<FileDownloadSpecification> filesToDownload = [];
    public Button? downloadButton;
    public Button? cancelButton;
    public Slider? progressBar;
    public Label? infoDisplay;

    Action<List<FileDownloadSpecification>>? downloadFileGroupAction;
    Action? downloadCancelAction;

    public void Init(Action<List<FileDownloadSpecification>> downloadFileGroup, Action downloadCancel)
    {
        (downloadFileGroupAction, downloadCancelAction) = (downloadFileGroup, downloadCancel);
        downloadButton?.OnClick.AddListener(OnDownloadButttonClicked);
        cancelButton?.OnClick.AddListener(OnCancelButtonClicked);
        EnableDownloadButtons();
    }

    public void EnableDownloadButtons() => SetButtons(downloading: false);

    public void DisableDownloadButton() => SetButtons(downloading: true);

    public void Show(string line)
    {
        if (infoDisplay is not null)
            infoDisplay.Text = line;
    }

    public void OnDownloadButttonClicked()
    {
        Show("Downloading files started");
        DisableDownloadButton();
        downloadFileGroupAction?.Invoke(filesToDownload);
    }

    public void OnCancelButtonClicked()
    {
        Show("Try to Cancel Downloads");
        downloadCancelAction?.Invoke();
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        downloadButton?.OnClick.RemoveListener(OnDownloadButttonClicked);
        cancelButton?.OnClick.RemoveListener(OnCancelButtonClicked);
    }

    void SetButtons(bool downloading)
    {
        if (downloadButton is not null)
            downloadButton.Interactable = !downloading;
        if (cancelButton is not null)
            cancelButton.Interactable = downloading;
    }
}

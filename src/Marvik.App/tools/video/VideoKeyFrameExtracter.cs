namespace Zelvo.VideoTools;

/// <summary>
/// An authoring tool: saves the first picture of every MP4 film in the streaming assets as a PNG named after it, so that film
/// elements can show a still before they play. The films are handled one after another as the player brings their first
/// pictures; one that cannot be opened is logged and the run goes on with the next.
/// </summary>
public sealed class VideoKeyFrameExtracter : Component
{
    public string saveInFolder = "Assets/_Project/2D/VideoKeyFrames/";
    public bool showDebugs;
    public Label? infoText;
    public int currentKeyFrameNumber;
    public List<string> videoFilePaths = [];

    VideoPlayer? _mp;

    protected override void OnStart()
    {
        PathHelper.CreateDirectoryAndRefreshInEditorIfNone(saveInFolder);
        videoFilePaths.AddRange(Directory.EnumerateFiles(Application.Folders.StreamingAssets)
            .Where(path => path.EndsWith("mp4", StringComparison.Ordinal))
            .Select(Path.GetFullPath));
        if (showDebugs)
            Log.Info(this, "In total " + videoFilePaths.Count + " videos were found.");

        if (videoFilePaths.Count == 0)
            return;

        _mp = SceneObject.Add<VideoPlayer>();
        _mp.Events += OnVideoEvent;
        Open(currentKeyFrameNumber);
    }

    protected override void OnDestroy() => _mp?.Events -= OnVideoEvent;

    void OnVideoEvent(VideoPlayer player, VideoEvent eventType, int errorCode)
    {
        if (eventType == VideoEvent.FirstFrameReady)
            Extract();
        else if (eventType == VideoEvent.Error)
            Skip();
    }

    void Extract()
    {
        currentKeyFrameNumber++;
        SetInfo("Saving Video " + currentKeyFrameNumber + " / " + videoFilePaths.Count);
        SaveFrame();
        Next();
    }

    /// <summary>A film that never brings a picture counts as handled, so that one bad file does not end the run.</summary>
    void Skip()
    {
        Log.Warning(this, "FAILED to open video.");
        currentKeyFrameNumber++;
        Next();
    }

    void Next()
    {
        if (currentKeyFrameNumber < videoFilePaths.Count)
            StartRoutine(Load(currentKeyFrameNumber));
        else
            SetInfo("Done =) \n Keyframes were saved in: " + saveInFolder);
    }

    void SaveFrame()
    {
        if (showDebugs)
            Log.Info(this, "Saving key frame no. " + currentKeyFrameNumber + " / " + videoFilePaths.Count + "...");

        if (_mp!.CopyFrame() is not { } frame)
        {
            Log.Warning(this, "WARNING: Frame is null");
            return;
        }

        var bytes = Platform.Current.Find<IPictureCodec>()?.EncodePng(frame);
        frame.Destroy();
        if (bytes is not { Length: > 0 })
        {
            Log.Warning(this, "WARNING: image is null");
            return;
        }

        var path = saveInFolder + PathHelper.GetFileName(_mp.Path, withExtension: false) + ".png";
        File.WriteAllBytes(path, bytes);
        if (showDebugs)
            Log.Info(this, "Successfully saved for video " + _mp.Path + " to folder: " + saveInFolder + ".");

        Log.Info(this, "Saved path = " + path);
    }

    IEnumerator<Wait> Load(int index)
    {
        _mp!.Close();
        _mp.Path = "";
        _mp.Enabled = false;
        yield return Wait.EndOfFrame;
        _mp.Enabled = true;
        Open(index);
        yield return Wait.Frame;
    }

    void Open(int index)
    {
        if (!_mp!.Open(videoFilePaths[index], autoStart: false))
            Skip();
    }

    void SetInfo(string text) => infoText?.Text = text;
}

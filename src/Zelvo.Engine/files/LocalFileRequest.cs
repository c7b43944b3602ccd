namespace Zelvo.Engine;

/// <summary>
/// Reads a file named by a local URL off the main thread and finishes in a later frame. A failure is an error text, never
/// an exception.
/// </summary>
public sealed class LocalFileRequest : Operation
{
    enum Kind { Probe, Bytes, Picture, Sound }

    bool aborted;

    LocalFileRequest(string url) => Url = url;

    public string Url { get; }

    /// <summary>Empty unless it failed.</summary>
    public string Error { get; private set; } = "";

    /// <summary>Empty for a probe and after a failure.</summary>
    public byte[] Bytes { get; private set; } = [];

    /// <summary>The bytes as UTF-8, without a byte-order mark.</summary>
    public string Text => Utf8Text.Decode(Bytes);

    /// <summary>The decoded picture of <see cref="GetPicture"/>.</summary>
    public Texture? Picture { get; private set; }

    /// <summary>The decoded sound of <see cref="GetSound"/>.</summary>
    public AudioClip? Sound { get; private set; }

    /// <summary>Only checks that the file is there.</summary>
    public static LocalFileRequest Probe(string url) => Start(url, Kind.Probe);

    public static LocalFileRequest Get(string url) => Start(url, Kind.Bytes);

    public static LocalFileRequest GetPicture(string url) => Start(url, Kind.Picture);

    /// <summary>A WAV file, decoded off the main thread and named after the file.</summary>
    public static LocalFileRequest GetSound(string url) => Start(url, Kind.Sound);

    /// <summary>Drops the result; the request still finishes, with the error "aborted".</summary>
    public void Abort() => aborted = true;

    static LocalFileRequest Start(string url, Kind kind)
    {
        var request = new LocalFileRequest(url);
        if (LocalUrl.ToPath(url) is not { } path)
        {
            request.Error = $"'{url}' is no local URL.";
            World.Current.Post(request.Complete);
            return request;
        }

        var (files, codec) = (DiskFiles.Current, kind == Kind.Picture ? Platform.Current.Get<IPictureCodec>() : null);
        var work = Background.Run(() => Read(files, codec, path, kind));
        work.Then(() => request.Finish(work));
        return request;
    }

    static (byte[] Bytes, Texture? Picture, AudioClip? Sound) Read(ILocalFiles files, IPictureCodec? codec, string path, Kind kind)
    {
        if (kind == Kind.Probe)
            return files.Exists(path) ? ([], null, null) : throw new FileNotFoundException("There is no such file.", path);

        var bytes = files.ReadAllBytes(path);
        return kind switch
        {
            Kind.Picture => ([], codec!.Decode(bytes), null),
            Kind.Sound => ([], null, AudioClip.FromWav(Path.GetFileNameWithoutExtension(path), bytes)),
            _ => (bytes, null, null),
        };
    }

    void Finish(BackgroundOperation<(byte[] Bytes, Texture? Picture, AudioClip? Sound)> work)
    {
        if (aborted)
            Error = "aborted";
        else if (work.Error is { } error)
            Error = $"Cannot read '{Url}': {error.Message}";
        else
            (Bytes, Picture, Sound) = work.Result;

        Complete();
    }
}

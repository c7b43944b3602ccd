using System.Diagnostics;
using Xunit.Sdk;
using Zelvo.CommonUtilityModule;
using Zelvo.Download;
using Zelvo.Ioc;
using Zelvo.StorageModule.Impl;
using Zelvo.StorageModule.Utility.Impl;

namespace Marvik.App.Tests.Content;

/// <summary>
/// A test world whose shipped files, packaged resources and persistent data all lie in its own data folder, with one
/// context that binds the storage, download and common utility modules.
/// </summary>
sealed class ContentWorld : IDisposable
{
    public readonly TestWorld Test = new();

    public ContentWorld(string streamingFolderName = "streaming")
    {
        Folders = new AppFolders(
            Path.Combine(Test.DataFolder, streamingFolderName), Path.Combine(Test.DataFolder, "resources"),
            Path.Combine(Test.DataFolder, "files"), Path.Combine(Test.DataFolder, "cache"), Path.Combine(Test.DataFolder, "preferences.json"));
        Test.Platform.Provide(Folders);
        Context = BindingContextView.Create(
            CommonUtilityModuleBindings.MapCoreBindings, StorageModuleBindings.MapCoreBindings,
            StorageModuleUtilityBindings.MapCoreBindings, DownloadModuleBindings.MapCoreBindings);
    }

    public AppFolders Folders { get; }

    public Context Context { get; }

    public string Persistent(string relative) => Path.Combine(Folders.PersistentData, relative);

    public string Streaming(string relative) => Path.Combine(Folders.StreamingAssets, relative);

    public T Get<T>() => Context.InjectionBinder.GetInstance<T>();

    /// <summary>Writes a file, making its folders.</summary>
    public static string Write(string path, string text) => Write(path, System.Text.Encoding.UTF8.GetBytes(text));

    public static string Write(string path, byte[] bytes)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllBytes(path, bytes);
        return path;
    }

    /// <summary>Records every dispatch of a signal without values.</summary>
    public List<string> Hear<TSignal>(string name) where TSignal : Signal
    {
        List<string> heard = [];
        Get<TSignal>().AddListener(() => heard.Add(name));
        return heard;
    }

    /// <summary>Records every value of a signal with one.</summary>
    public List<T> Hear<TSignal, T>() where TSignal : Signal<T>
    {
        List<T> heard = [];
        Get<TSignal>().AddListener(heard.Add);
        return heard;
    }

    public ContentWorld Step(int frames = 1)
    {
        Test.Step(frames);
        return this;
    }

    /// <summary>Steps the stepped clock.</summary>
    public ContentWorld Wait(float seconds)
    {
        Test.Wait(seconds);
        return this;
    }

    /// <summary>
    /// Steps frame by frame until the condition holds, giving a network or file worker a moment of real time before each
    /// frame, enough that a loaded machine's answer comes before the stepped clock reaches a stall's time-out; bounded in
    /// real time.
    /// </summary>
    public ContentWorld Settle(Func<bool> condition, string what = "the condition", double realSeconds = 60)
    {
        var clock = Stopwatch.StartNew();
        Test.World.Enter();
        while (!condition())
        {
            if (clock.Elapsed.TotalSeconds > realSeconds)
                throw new XunitException($"Waited {realSeconds} s for {what}, in vain.");

            Thread.Sleep(5);
            Test.Step();
        }

        return this;
    }

    public void Dispose() => Test.Dispose();
}

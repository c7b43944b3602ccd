using System.Diagnostics;
using Marvik.Scenes;
using SDL;
using Zelvo.Java;
using Zelvo.Rendering;
using static SDL.SDL3;

namespace Marvik.Desktop;

/// <summary>One run of the app in a window: events in, a world step, a frame out, until the window closes.</summary>
sealed unsafe class Host
{
    const int StillFramesBeforeRest = 10;
    const double RestingFrameRate = 20;

    readonly Switches switches;
    readonly DesktopWindow window;
    readonly WorldRenderer renderer;
    readonly IPictureCodec codec;
    readonly World world;
    readonly DesktopInput input;
    readonly ScreenCapture capture;
    readonly ChromiumBrowser? browser;
    readonly ArRoomPainter arRoom;
    readonly IFramePilot? pilot;
    readonly StopSignals stop;
    readonly Func<Texture> readFrame;
    bool closing;
    bool focused = true;
    bool minimized;

    // The window lost what it showed, so the next frame is drawn even if the world shows what it showed before.
    bool exposed = true;
    int stillFrames;
    bool? vsync;

    Host(Switches switches, DesktopWindow window, WorldRenderer renderer, IPictureCodec codec, World world, ChromiumBrowser? browser, IFramePilot? pilot,
        StopSignals stop)
    {
        (this.switches, this.window, this.renderer, this.codec, this.world, this.browser, this.pilot, this.stop) =
            (switches, window, renderer, codec, world, browser, pilot, stop);
        input = new(window);
        capture = new(world);
        world.Platform.Provide<IScreenCapture>(capture).Provide<IFrameBacklog>(renderer);
        arRoom = new(world.Platform.Get<ILogSink>());
        // Handed to the capture every frame, so made once.
        readFrame = renderer.ReadFrame;
    }

    /// <returns>The process's exit code.</returns>
    /// <exception cref="HostException">There is no display or no OpenGL 3.3, or the shipped assets are missing.</exception>
    public static int Run(Switches switches, SceneCatalog catalog, string scene, IFramePilot? pilot = null)
    {
        MainMemory.ReturnLargeBlocks();
        using var stop = new StopSignals();
        using var runtime = RuntimeFolder.Ensure();
        var log = new StandardErrorLog();
        var folders = AppFolders.Below(ShippedAssets(), switches.DataPath);
        var codec = new SkiaPictureCodec();
        var (width, height) = switches.Size ?? (switches.Device.Width, switches.Device.Height);
        var start = new Start();
        var audio = new SdlAudioOutput(start.Display);
        Host? host = null;
        void HandOff(HandOff handOff) => host?.HandOff(handOff);
        var opener = new SystemUrlOpener(HandOff);
        var gallery = switches.DataFolder is { } data ? Path.Combine(data, "gallery") : GalleryFolder();
        var platform = new Platform()
            .Provide<ILogSink>(log)
            .Provide(folders)
            .Provide<IPictureCodec>(codec)
            .Provide<IAudioOutput>(audio)
            .Provide<IUrlOpener>(opener)
            .Provide<IJavaRuntime>(new HandsetJava(new NativeDialogModal(), new SystemHandlers(opener, HandOff), new HandsetGallery(gallery)))
            .Provide(new SettingsFile(switches.SettingsPath))
            .Provide(start.Graphics);

        // Making the window and its OpenGL context is the longest step of the start, and the first scenes need neither:
        // they are loaded meanwhile, after what else needs no window, at the frame's size as one pixel a point gives it.
        start.Begin(() => Surroundings.Find(folders), found => Load(platform, found, catalog, scene, switches.Device.Screen(width, height, 1), pilot));
        using var window = start.Made(() => new DesktopWindow("Marvik", width, height, switches.Device.Resizable));
        start.WindowMade();
        using var surroundings = start.Found.GetAwaiter().GetResult();
        using var renderer = start.Made(() => Renderer(window, surroundings.Fonts));
        start.RendererMade(renderer.Device());
        // Closed before the window, which closes the display's library.
        using var sound = audio;
        bool saved;
        using (var world = start.Loaded.GetAwaiter().GetResult())
        {
            world.Enter();
            if (surroundings.Browser is not null)
                window.StartTextInput();

            host = new(switches, window, renderer, codec, world, surroundings.Browser, pilot, stop);
            saved = host.Loop();
        }

        // Counted after the world is gone, so that a fault while its objects are destroyed fails the run as well.
        return !saved || (switches.Seconds is not null && log.Exceptions > 0) ? 1 : 0;
    }

    /// <summary>The world with its first scene loaded, away from the main thread: what the world is given that needs no window, then the scene.</summary>
    static World Load(Platform platform, Surroundings found, SceneCatalog catalog, string scene, ScreenMetrics screen, IFramePilot? pilot)
    {
        platform.Provide<ITextShaper>(new SkiaTextShaper(found.Fonts)).Provide(found.Machine);
        if (found.Browser is { } browser)
            platform.Provide<IWebBrowser>(browser);
        else
            platform.Get<ILogSink>().Write(LogLevel.Warning, "[Host] No Chromium, Chrome or Edge is on the path: web pages open with the system instead.");

        if (found.Films is { } films)
            platform.Provide<IFilmDecoder>(films);
        else
            platform.Get<ILogSink>().Write(LogLevel.Warning, "[Host] No ffmpeg and ffprobe on the path: films show their error in place of playing.");

        pilot?.Prepare(platform);
        var world = new World(platform, catalog);
        Screen.Metrics = screen;
        Log.Guard(scene, static name => Stage.Load(name));
        return world;
    }

    /// <summary>A folder of the app's own among the user's pictures.</summary>
    static string GalleryFolder()
    {
        var pictures = Environment.GetFolderPath(Environment.SpecialFolder.MyPictures, Environment.SpecialFolderOption.DoNotVerify);
        return pictures.Length > 0 ? Path.Combine(pictures, "Marvik") : Path.Combine(UserFolders.Data, "gallery");
    }

    static string ShippedAssets()
    {
        var assets = Path.Combine(AppContext.BaseDirectory, "assets");
        return Directory.Exists(assets) ? assets : throw new HostException($"The shipped assets are missing: there is no folder {assets}.");
    }

    /// <summary>
    /// What starts away from the main thread while it makes the window and the renderer: the surroundings, then the world
    /// with its first scene. A waking scene that asks for a sound device or for the graphics device's description waits
    /// until the window has started the display's library on the main thread, or the renderer has read the device. Where
    /// either cannot be made, that is the failure to report, and what was made meanwhile is let go once made.
    /// </summary>
    sealed class Start
    {
        readonly TaskCompletionSource display = new();
        readonly TaskCompletionSource<GraphicsDeviceInfo> graphics = new();

        public Task Display => display.Task;
        public Task<GraphicsDeviceInfo> Graphics => graphics.Task;
        public Task<Surroundings> Found { get; private set; } = Task.FromCanceled<Surroundings>(new(canceled: true));
        public Task<World> Loaded { get; private set; } = Task.FromCanceled<World>(new(canceled: true));

        public void Begin(Func<Surroundings> find, Func<Surroundings, World> load)
        {
            Found = Task.Run(find);
            Loaded = Found.ContinueWith(done => load(done.Result), TaskContinuationOptions.OnlyOnRanToCompletion);
        }

        /// <exception cref="HostException">It cannot be made.</exception>
        public T Made<T>(Func<T> make)
        {
            try
            {
                return make();
            }
            catch (HostException failure)
            {
                display.TrySetException(failure);
                graphics.TrySetException(failure);
                Loaded.ContinueWith(static done => done.Result.Dispose(), TaskContinuationOptions.OnlyOnRanToCompletion);
                Found.ContinueWith(static done => done.Result.Dispose(), TaskContinuationOptions.OnlyOnRanToCompletion);
                throw;
            }
        }

        public void WindowMade() => display.SetResult();

        public void RendererMade(GraphicsDeviceInfo device) => graphics.SetResult(device);
    }

    /// <summary>What the host finds round it that needs no window: the fonts, the machine, a browser and the film programs.</summary>
    sealed record Surroundings(FontCache Fonts, DeviceInfo Machine, ChromiumBrowser? Browser, FfmpegFilmDecoder? Films) : IDisposable
    {
        public static Surroundings Find(AppFolders folders) => new(new FontCache(Path.Combine(folders.Resources, "fonts")), Desktop.Machine.Describe(),
            ChromiumBrowser.Find(), FfmpegFilmDecoder.Find(Environment.GetEnvironmentVariable("PATH")));

        public void Dispose()
        {
            Browser?.Dispose();
            Fonts.Dispose();
        }
    }

    static WorldRenderer Renderer(DesktopWindow window, FontCache fonts)
    {
        try
        {
            return new(window.ProcAddress, fonts);
        }
        catch (InvalidOperationException exception)
        {
            throw new HostException(exception.Message);
        }
    }

    /// <returns>False when the screenshot could not be saved.</returns>
    bool Loop()
    {
        var clock = Stopwatch.StartNew();
        double last = -Time.FixedDelta;
        while (true)
        {
            var frameStart = clock.Elapsed.TotalSeconds;
            renderer.FrameBegan(Stopwatch.GetTimestamp());
            PollEvents();
            UpdateScreen();
            pilot?.BeforeStep(world);
            var stepStart = clock.Elapsed.TotalSeconds;
            world.Step((float)(frameStart - last));
            var stepSeconds = clock.Elapsed.TotalSeconds - stepStart;
            last = frameStart;
            if (pilot is not null && renderer.Options.MeasurePasses != pilot.TimesPasses)
                renderer.Options = renderer.Options with { MeasurePasses = pilot.TimesPasses };

            var done = closing || stop.Requested || Application.QuitRequested || frameStart >= (switches.Seconds ?? double.PositiveInfinity);
            var drawn = Draw(mustDraw: exposed || capture.IsAwaited || (done && switches.Screenshot is not null));
            var saved = !done || switches.Screenshot is null || SaveScreenshot(switches.Screenshot);
            if (drawn)
                window.Swap();

            if (pilot is not null && !pilot.AfterFrame(world, stepSeconds, clock.Elapsed.TotalSeconds - frameStart, drawn, renderer.PassMilliseconds))
                closing = true;

            stillFrames = drawn ? 0 : stillFrames + 1;

            if (done)
                return saved;

            Pace(clock.Elapsed.TotalSeconds - frameStart);
        }
    }

    /// <summary>Draws the frame unless it would show the picture already on the screen.</summary>
    /// <returns>Whether it was drawn, and so must be swapped in.</returns>
    bool Draw(bool mustDraw)
    {
        var (width, height) = window.Frame;
        arRoom.Paint(world, renderer, width, height);
        if (renderer.ShowsLastFrame(world, width, height) && !mustDraw)
            return false;

        renderer.Render(world, width, height, window.Pixels);
        capture.Deliver(readFrame);
        exposed = false;
        return true;
    }

    void PollEvents()
    {
        SDL_Event next;
        while (SDL_PollEvent(&next))
            Handle(next);

        input.EndOfEvents();
    }

    void Handle(in SDL_Event next)
    {
        switch (next.Type)
        {
            case SDL_EventType.SDL_EVENT_QUIT or SDL_EventType.SDL_EVENT_WINDOW_CLOSE_REQUESTED:
                closing = true;
                break;
            case SDL_EventType.SDL_EVENT_FINGER_DOWN or SDL_EventType.SDL_EVENT_FINGER_MOTION
                or SDL_EventType.SDL_EVENT_FINGER_UP or SDL_EventType.SDL_EVENT_FINGER_CANCELED:
                input.OnFinger(next.tfinger);
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_MOTION:
                input.OnMouseMotion(next.motion);
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_DOWN or SDL_EventType.SDL_EVENT_MOUSE_BUTTON_UP:
                input.OnMouseButton(next.button);
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_WHEEL:
                input.OnWheel(next.wheel);
                break;
            case SDL_EventType.SDL_EVENT_KEY_DOWN when next.key.scancode == SDL_Scancode.SDL_SCANCODE_F2:
                if (!next.key.repeat)
                    window.Turn();
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_RESIZED:
                window.Resized(next.window.data1, next.window.data2);
                exposed = true;
                break;
            case SDL_EventType.SDL_EVENT_KEY_DOWN or SDL_EventType.SDL_EVENT_KEY_UP:
                input.OnKey(next.key);
                PageKeys.Forward(browser?.Visible, next.key);
                break;
            case SDL_EventType.SDL_EVENT_TEXT_INPUT:
                PageKeys.ForwardText(browser?.Visible, next.text);
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_EXPOSED or SDL_EventType.SDL_EVENT_WINDOW_PIXEL_SIZE_CHANGED:
                exposed = true;
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_MOUSE_LEAVE:
                input.MouseLeft();
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_FOCUS_LOST:
                focused = false;
                ReportAway();
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_FOCUS_GAINED:
                focused = true;
                ReportAway();
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_MINIMIZED:
                (minimized, focused) = (true, false);
                ReportAway();
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_RESTORED when minimized:
                (minimized, focused) = (false, true);
                ReportAway();
                break;
        }
    }

    /// <summary>Tells the app how present the window is; whatever was held is let go on leaving.</summary>
    void ReportAway()
    {
        if (!focused)
            input.ReleaseAll();

        Application.ReportPause(minimized);
        Application.ReportFocus(focused);
    }

    /// <summary>
    /// A hand-off that the system took takes the app away for a moment, as on a handset: it leaves, then returns. One that
    /// it did not take is told to the customer. Either way the log has one line: what went to which program, and whether
    /// it took it.
    /// </summary>
    void HandOff(HandOff handOff) => world.Post(() =>
    {
        if (handOff.Failure is { } failure)
        {
            Log.Warning(this, $"{handOff.Program} did not take the {handOff.What} of '{handOff.Subject}': {failure}.");
            Application.ReportHandOffRefused(handOff.What);
            return;
        }

        Log.Info(this, $"{handOff.Program} took the {handOff.What} of '{handOff.Subject}'.");
        Application.ReportFocus(false);
        Application.ReportPause(true);
        world.Post(ReportAway);
    });

    /// <summary>The device's shape is the orientation; the device decides DPI and safe area, whatever scale the window shows it at.</summary>
    void UpdateScreen()
    {
        window.Refresh();
        var metrics = switches.Device.Screen(window.Frame.Width, window.Frame.Height, window.DisplayScale);
        if (metrics != Screen.Metrics)
            Screen.Metrics = metrics;
    }

    bool SaveScreenshot(string path)
    {
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            File.WriteAllBytes(path, codec.EncodePng(renderer.ReadFrame()));
            Log.Info(this, $"Saved the last frame to {path}");
            return true;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException or InvalidOperationException)
        {
            Log.Error(this, $"The last frame could not be saved to {path}: {exception.Message}");
            return false;
        }
    }

    /// <summary>
    /// Waits out the rest of the frame: the app's own frame rate, else the display's, with vertical sync. While the picture
    /// stands still the world is stepped less often, and any event ends the wait at once.
    /// </summary>
    void Pace(double frameSeconds)
    {
        var target = Application.TargetFrameRate;
        if (vsync != target <= 0)
            window.SetVsync((vsync = target <= 0).Value);

        var rate = stillFrames >= StillFramesBeforeRest ? RestingFrameRate : target > 0 ? target : window.RefreshRate;
        var rest = 1.0 / rate - frameSeconds;
        if (rest > 0.001)
            SDL_WaitEventTimeout(null, (int)(rest * 1000));
    }
}

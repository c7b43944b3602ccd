/*
 * Drives one browser page through PuppeteerSharp and shows it as a texture. Opening begins in the
 * constructor, and its task is the head of a queue to which the public calls append their work
 * through Run, so callers do not wait for the browser. In the other direction, page events raise
 * Started, Loaded, Failed and Message straight from the browser's callbacks, while log entries and
 * new pictures are posted to the World. While the page is visible, a screencast delivers its
 * frames as protocol messages.
 */
using System.Text.Json;
using PuppeteerSharp;
using PuppeteerSharp.Input;

namespace Marvik.Desktop;

/// <summary>
/// One browser page, drawn by the browser's screencast into <see cref="Picture"/>. Calls are queued and run in order once
/// the browser is up; a failing call is logged and the next one still runs.
/// </summary>
sealed class ChromiumPage : IWebPage
{
    const int Quality = 85;
    const float WheelStep = 60;
    const string NotAttached = "Not attached to an active page";
    /// <summary>
    /// With the pause below, 49 waits of 100 ms: close to five seconds before the error is let
    /// through.
    /// </summary>
    const int SwapAttempts = 50;
    static readonly TimeSpan SwapPause = TimeSpan.FromMilliseconds(100);

    readonly World world;
    readonly IPictureCodec codec;
    readonly Action<ChromiumPage, Task> closed;
    /// <summary>
    /// Makes reading the queue's tail and replacing it one step, so that no call is lost from the
    /// chain.
    /// </summary>
    readonly Lock gate = new();
    /// <summary>
    /// Gives null when opening failed; queued calls then end without doing anything.
    /// </summary>
    Task<IPage?> page;
    Task queue;
    (int Width, int Height) size;
    bool scrolling = true;
    bool disposed;
    /// <summary>
    /// Set by the first failure and cleared by the next request for a document; meanwhile further
    /// failures and load events are not reported.
    /// </summary>
    volatile bool failing;

    public ChromiumPage(Task<IBrowser> browser, int width, int height, World world, IPictureCodec codec, Action<ChromiumPage, Task> closed)
    {
        (this.world, this.codec, this.closed, size) = (world, codec, closed, (width, height));
        Picture = new(width, height);
        // Open reads the size, so the fields are set before it starts.
        page = Open(browser);
        queue = page;
    }

    public Texture Picture { get; }

    public bool IsVisible { get; private set; }

    public event Action<string>? Started;
    public event Action<string>? Loaded;
    public event Action<string>? Failed;
    public event Action<string>? Message;

    public void Navigate(string url) => Run(async open =>
    {
        try
        {
            // Waiting for the load event keeps later calls, such as scripts, back until the new
            // document is there.
            await open.GoToAsync(url, WaitUntilNavigation.Load);
        }
        catch (Exception exception) when (exception is NavigationException or TimeoutException)
        {
            // The request's own failure event may have reported this already; Fail lets only the
            // first through.
            Fail(exception.Message);
        }
    });

    public void SetContent(string html, string baseUrl) => Run(open => open.SetContentAsync(html));

    public void RunScript(string script) => Run(open => open.EvaluateExpressionAsync(script));

    public void Resize(int width, int height)
    {
        // Stored at once but read when the queued call runs, so after several quick resizes the
        // newest size applies. The minimum of 1 keeps the viewport from being empty.
        size = (Math.Max(width, 1), Math.Max(height, 1));
        Run(async open =>
        {
            await open.SetViewportAsync(new ViewPortOptions { Width = size.Width, Height = size.Height });
            if (IsVisible)
                await Screencast(open, true);
        });
    }

    /// <summary>
    /// Colour channels are scaled from 0 to 1 up to 0 to 255, so 0.5 becomes 127, while the
    /// protocol takes alpha as 0 to 1.
    /// </summary>
    public void SetBackground(Color color) => Run(open => open.Client.SendAsync("Emulation.setDefaultBackgroundColorOverride", new
    {
        color = new { r = (int)(color.R * 255), g = (int)(color.G * 255), b = (int)(color.B * 255), a = color.A },
    }));

    public void SetScrolling(bool enabled)
    {
        // Remembered because the style belongs to the document and goes with it; OnLoad applies it
        // to the next one.
        scrolling = enabled;
        Run(ApplyScrolling);
    }

    public void SetVisible(bool visible)
    {
        if (IsVisible == visible)
            return;

        // Changes at once, while the screencast follows when the queue reaches it; ChromiumBrowser
        // picks the page for the keys by this value.
        IsVisible = visible;
        Run(open => Screencast(open, visible));
    }

    public void ClearCookies() => Run(open => open.Client.SendAsync("Network.clearBrowserCookies"));

    public void Pointer(WebPointer kind, Vector2 point) => Run(async open =>
    {
        // Button presses and releases act where the mouse is, so it is moved first; any other kind
        // is a move alone.
        await open.Mouse.MoveAsync((decimal)point.X, (decimal)point.Y);
        if (kind == WebPointer.Down)
            await open.Mouse.DownAsync();
        else if (kind == WebPointer.Up)
            await open.Mouse.UpAsync();
    });

    public void Wheel(Vector2 point, Vector2 delta) => Run(async open =>
    {
        await open.Mouse.MoveAsync((decimal)point.X, (decimal)point.Y);
        // The signs are turned round: a delta of 1 in Y becomes -60 pixels, which scrolls up.
        await open.Mouse.WheelAsync((decimal)(-delta.X * WheelStep), (decimal)(-delta.Y * WheelStep));
    });

    public void Key(string key, bool down) => Run(open => down ? open.Keyboard.DownAsync(key) : open.Keyboard.UpAsync(key));

    /// <summary>
    /// Inserts the text without key presses, so characters that have no key name work too.
    /// </summary>
    public void Type(string text) => Run(open => open.Keyboard.SendCharacterAsync(text));

    public void Dispose()
    {
        if (disposed)
            return;

        disposed = true;
        Run(open => open.CloseAsync());
        // The queue now ends with the close just added, and ChromiumBrowser waits for that task
        // before it ends a browser without pages.
        closed(this, queue);
    }

    /// <summary>
    /// Handlers are attached before the task completes, and so before any queued navigation can
    /// raise an event.
    /// </summary>
    async Task<IPage?> Open(Task<IBrowser> browser)
    {
        try
        {
            var open = await (await browser).NewPageAsync();
            await open.SetViewportAsync(new ViewPortOptions { Width = size.Width, Height = size.Height });
            // Scripts in the page call appMessage with a text; the value returned here is what
            // their promise resolves to.
            await open.ExposeFunctionAsync<string, bool>("appMessage", text =>
            {
                Message?.Invoke(text);
                return true;
            });
            open.Request += (_, e) =>
            {
                if (!IsPage(open, e.Request))
                    return;

                failing = false;
                Started?.Invoke(e.Request.Url);
            };
            open.Response += (_, e) =>
            {
                // An answer such as 404 still brings a document and makes GoToAsync throw nothing,
                // so it is reported from here.
                if (IsPage(open, e.Response.Request) && (int)e.Response.Status >= 400)
                    Fail($"the server answered {(int)e.Response.Status} for {e.Response.Url}");
            };
            open.RequestFailed += (_, e) =>
            {
                if (IsPage(open, e.Request))
                    Fail(e.Request.FailureText);
            };
            open.Load += async (_, _) => await OnLoad(open);
            open.Client.MessageReceived += (_, e) => OnProtocolMessage(open, e);
            return open;
        }
        catch (Exception exception) when (exception is PuppeteerException or IOException or InvalidOperationException)
        {
            world.Post(() => Log.Error(this, $"The browser did not start: {exception.Message}"));
            Failed?.Invoke(exception.Message);
            return null;
        }
    }

    /// <summary>The request for the page's own document, not for a part of it.</summary>
    static bool IsPage(IPage open, IRequest request) => request.IsNavigationRequest && request.Frame == open.MainFrame;

    /// <summary>
    /// A page that could not load is reported once, and the browser's own error page that takes its place counts as no
    /// page loaded: the app shows its own note instead.
    /// </summary>
    void Fail(string reason)
    {
        if (failing)
            return;

        failing = true;
        Failed?.Invoke(reason);
    }

    /// <summary>Runs as an event handler, where an exception would end the app: a page closed meanwhile is no fault.</summary>
    async Task OnLoad(IPage open)
    {
        try
        {
            if (failing || open.Url.StartsWith("chrome-error:", StringComparison.Ordinal))
                return;

            // Done before Loaded is raised, so that a listener finds the scrolling already set.
            await ApplyScrolling(open);
            Loaded?.Invoke(open.Url);
        }
        catch (PuppeteerException) when (open.IsClosed || disposed)
        {
            // Nothing is left to scroll or to report.
        }
        catch (PuppeteerException exception)
        {
            world.Post(() => Log.Warning(this, $"The page did not take a call: {exception.Message}"));
        }
    }

    Task ApplyScrolling(IPage open) => open.EvaluateExpressionAsync(scrolling
        ? "document.documentElement.style.overflow = ''"
        : "document.documentElement.style.overflow = 'hidden'");

    /// <summary>
    /// A running screencast keeps its old size, so a start always stops it first. While a navigation moves the page into
    /// another renderer (an error page always does), the page briefly has no document to cast: the call is tried again then.
    /// </summary>
    async Task Screencast(IPage open, bool on)
    {
        // The last attempt no longer passes the filter below, so its error reaches the caller: Run
        // or OnLoad's kind of handler logs it.
        for (var attempt = 1; ; attempt++)
        {
            try
            {
                await open.Client.SendAsync("Page.stopScreencast");
                if (on)
                    await open.Client.SendAsync("Page.startScreencast", new { format = "jpeg", quality = Quality, maxWidth = size.Width, maxHeight = size.Height });

                return;
            }
            catch (PuppeteerException exception) when (attempt < SwapAttempts && exception.Message.Contains(NotAttached, StringComparison.Ordinal) && !open.IsClosed)
            {
                await Task.Delay(SwapPause);
            }
        }
    }

    void OnProtocolMessage(IPage open, MessageEventArgs message)
    {
        if (message.MessageID != "Page.screencastFrame")
            return;

        var data = message.MessageData;
        var sessionId = data.GetProperty("sessionId").GetInt32();
        // The browser holds back further frames until earlier ones are acknowledged, so this comes
        // before decoding and is done for unreadable frames too.
        _ = open.Client.SendAsync("Page.screencastFrameAck", new { sessionId });
        try
        {
            var frame = codec.Decode(Convert.FromBase64String(data.GetProperty("data").GetString() ?? ""));
            // Decoding stays on the callback's thread; only the change of the texture is posted.
            world.Post(() => Picture.Replace(frame.Width, frame.Height, frame.Pixels));
        }
        catch (Exception exception) when (exception is InvalidDataException or FormatException)
        {
            world.Post(() => Log.Warning(this, $"A frame of the page could not be read: {exception.Message}"));
        }
    }

    /// <summary>Runs the call after the ones before it; an error is logged on the main thread.</summary>
    void Run(Func<IPage, Task> call)
    {
        lock (gate)
        {
            // ContinueWith runs however the previous task ended. Unwrap makes the new tail finish
            // with the whole call instead of at its first await, without which the next call would
            // overlap it.
            queue = queue.ContinueWith(async _ =>
            {
                if (await page is not { IsClosed: false } open)
                    return;

                try
                {
                    await call(open);
                }
                catch (Exception exception) when (exception is PuppeteerException or InvalidOperationException or JsonException)
                {
                    world.Post(() => Log.Warning(this, $"The page did not take a call: {exception.Message}"));
                }
            }, TaskScheduler.Default).Unwrap();
        }
    }
}

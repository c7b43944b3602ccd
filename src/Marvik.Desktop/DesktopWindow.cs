using SDL;
using Zelvo.Rendering;
using static SDL.SDL3;

namespace Marvik.Desktop;

/// <summary>
/// The window with its OpenGL 3.3 core context, current on the calling thread. It plays a device of a size of its own: on
/// a display too small for that, the window shows the device's frame scaled down to fit, while the app keeps seeing the
/// device's pixels.
/// </summary>
sealed unsafe class DesktopWindow : IDisposable
{
    readonly GlWindow gl;
    readonly SDL_Window* window;

    // The window's size as last asked for; a different one comes from the user.
    (int Width, int Height) asked;

    /// <param name="width">The device's width in points.</param>
    /// <exception cref="HostException">There is no display, or it offers no OpenGL 3.3.</exception>
    public DesktopWindow(string title, int width, int height, bool resizable)
    {
        // Touches arrive as touches and the mouse as the mouse; the host makes fingers of the mouse itself.
        SDL_SetHint(SDL_HINT_TOUCH_MOUSE_EVENTS, "0");
        SDL_SetHint(SDL_HINT_MOUSE_TOUCH_EVENTS, "0");
        Device = (width, height);
        var flags = SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY | (resizable ? SDL_WindowFlags.SDL_WINDOW_RESIZABLE : 0);
        try
        {
            gl = new GlWindow(title, FitPrimaryDisplay, flags);
        }
        catch (GlWindowException failure)
        {
            throw new HostException(failure.Message);
        }

        window = gl.Handle;
        Refresh();

        // Made for the whole display, before its borders were known and wherever it was put: placed within its room now.
        if (Scale < 1)
            Fit();
    }

    /// <summary>The device's size in points, which the window shows at <see cref="Scale"/>.</summary>
    public (int Width, int Height) Device { get; private set; }

    /// <summary>Window points per device point: 1 where the device fits the display, less where it is shown smaller.</summary>
    public float Scale { get; private set; }

    /// <summary>The device's size in pixels, which the app sees and the frame is drawn at.</summary>
    public (int Width, int Height) Frame { get; private set; }

    /// <summary>Drawable size, as of the last <see cref="Refresh"/>.</summary>
    public (int Width, int Height) Pixels { get; private set; }

    /// <summary>Size in screen points, which mouse and window events use.</summary>
    public (int Width, int Height) Points { get; private set; }

    /// <summary>Pixels per point times the system's own UI scale; never 0.</summary>
    public float DisplayScale { get; private set; } = 1;

    public bool IsMinimized => (SDL_GetWindowFlags(window) & SDL_WindowFlags.SDL_WINDOW_MINIMIZED) != 0;
    public bool HasFocus => (SDL_GetWindowFlags(window) & SDL_WindowFlags.SDL_WINDOW_INPUT_FOCUS) != 0;

    /// <summary>Frames per second of the display, 60 when it does not say.</summary>
    public float RefreshRate
    {
        get
        {
            var mode = SDL_GetCurrentDisplayMode(SDL_GetDisplayForWindow(window));
            return mode is not null && mode->refresh_rate > 0 ? mode->refresh_rate : 60;
        }
    }

    public nint ProcAddress(string name) => gl.ProcAddress(name);

    /// <summary>Reads the sizes again; the window may have changed since.</summary>
    public void Refresh()
    {
        Pixels = gl.Pixels;
        int width, height;
        SDL_GetWindowSize(window, &width, &height);
        Points = (Math.Max(width, 1), Math.Max(height, 1));
        var scale = SDL_GetWindowDisplayScale(window);
        DisplayScale = scale > 0 ? scale : 1;
        var density = (float)Pixels.Width / Points.Width;
        Frame = (Math.Max(1, (int)MathF.Round(Device.Width * density)), Math.Max(1, (int)MathF.Round(Device.Height * density)));
    }

    /// <summary>
    /// The window has taken a new size. One that was not asked for is the user's: the device takes the window's new shape
    /// at the same scale.
    /// </summary>
    public void Resized(int width, int height)
    {
        if ((width, height) == asked)
            return;

        asked = (width, height);
        Device = (Math.Max(1, (int)MathF.Round(width / Scale)), Math.Max(1, (int)MathF.Round(height / Scale)));
        Refresh();
    }

    /// <summary>The usable area of the window's display less the window's own borders, in points; empty when it does not tell.</summary>
    public (int Width, int Height) Room()
    {
        int top = 0, left = 0, bottom = 0, right = 0;
        SDL_GetWindowBordersSize(window, &top, &left, &bottom, &right);
        return Room(SDL_GetDisplayForWindow(window), (left + right, top + bottom));
    }

    /// <summary>From window points, y down, to the frame's pixels counted from the bottom left.</summary>
    public Vector2 ToScreen(float x, float y) =>
        new(x * Frame.Width / Points.Width, Frame.Height - y * Frame.Height / Points.Height);

    /// <summary>Turns the device between upright and on its side, and fits the window to its display again.</summary>
    public void Turn()
    {
        Device = (Device.Height, Device.Width);
        Fit();
    }

    /// <summary>Sizes the window for the room that its display leaves, its own borders counted, and keeps it inside it.</summary>
    void Fit()
    {
        var room = Room();
        (Scale, var width, var height) = WindowFit.Into(Device.Width, Device.Height, room.Width, room.Height);
        asked = (width, height);
        SDL_SetWindowSize(window, width, height);
        KeepOnDisplay(width, height);
        SDL_SyncWindow(window);
        Refresh();
    }

    public void SetVsync(bool on) => gl.SetVsync(on);

    public void Swap() => gl.Swap();

    /// <summary>Typed text arrives as text events, for a page that takes keys.</summary>
    public void StartTextInput() => SDL_StartTextInput(window);

    public void Dispose() => gl.Dispose();

    /// <summary>The window's first size: the device's, scaled down where the primary display is too small for it.</summary>
    (int Width, int Height) FitPrimaryDisplay()
    {
        var room = Room(SDL_GetPrimaryDisplay(), borders: (0, 0));
        (Scale, var width, var height) = WindowFit.Into(Device.Width, Device.Height, room.Width, room.Height);
        asked = (width, height);
        return asked;
    }

    static (int Width, int Height) Room(SDL_DisplayID display, (int Width, int Height) borders)
    {
        SDL_Rect usable;
        return display != 0 && SDL_GetDisplayUsableBounds(display, &usable)
            ? (Math.Max(0, usable.w - borders.Width), Math.Max(0, usable.h - borders.Height))
            : (0, 0);
    }

    /// <summary>Moves the window back inside its display's usable area where its new size would reach past it.</summary>
    void KeepOnDisplay(int width, int height)
    {
        SDL_Rect usable;
        if (!SDL_GetDisplayUsableBounds(SDL_GetDisplayForWindow(window), &usable))
            return;

        int x, y, top = 0, left = 0, bottom = 0, right = 0;
        SDL_GetWindowPosition(window, &x, &y);
        SDL_GetWindowBordersSize(window, &top, &left, &bottom, &right);
        var inX = Math.Clamp(x, usable.x + left, Math.Max(usable.x + left, usable.x + usable.w - right - width));
        var inY = Math.Clamp(y, usable.y + top, Math.Max(usable.y + top, usable.y + usable.h - bottom - height));
        if ((inX, inY) != (x, y))
            SDL_SetWindowPosition(window, inX, inY);
    }
}

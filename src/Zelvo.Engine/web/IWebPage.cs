namespace Zelvo.Engine;

/// <summary>
/// One browser page that draws itself into <see cref="Picture"/>, which changes on the main thread only. The events may come
/// on any thread. Points are page pixels from the top left.
/// </summary>
public interface IWebPage : IDisposable
{
    /// <summary>The page as last drawn, at the size last asked for.</summary>
    Texture Picture { get; }

    /// <summary>A page began loading; its address.</summary>
    event Action<string>? Started;

    /// <summary>A page has loaded; its address.</summary>
    event Action<string>? Loaded;

    /// <summary>A page failed to load; the reason.</summary>
    event Action<string>? Failed;

    /// <summary>The page's script sent a message to the app through <c>window.appMessage(text)</c>.</summary>
    event Action<string>? Message;

    void Navigate(string url);

    void SetContent(string html, string baseUrl);

    void RunScript(string script);

    void Resize(int width, int height);

    /// <summary>What shows where the page itself is transparent.</summary>
    void SetBackground(Color color);

    void SetScrolling(bool enabled);

    /// <summary>A hidden page keeps its content but draws nothing and takes no keys.</summary>
    void SetVisible(bool visible);

    void ClearCookies();

    void Pointer(WebPointer kind, Vector2 point);

    void Wheel(Vector2 point, Vector2 delta);

    /// <summary>A key by its name in the page's key names ("Enter", "Backspace", "a").</summary>
    void Key(string key, bool down);

    /// <summary>Text typed by the user.</summary>
    void Type(string text);
}

public enum WebPointer { Down, Move, Up }

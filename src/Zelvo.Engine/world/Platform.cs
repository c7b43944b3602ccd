namespace Zelvo.Engine;

/// <summary>The outside as a world sees it: small services, each provided by the desktop or by a test.</summary>
public sealed class Platform
{
    readonly Dictionary<Type, object> services = [];

    public static Platform Current => World.Current.Platform;

    /// <summary>Sets or replaces a service.</summary>
    public Platform Provide<T>(T service) where T : class
    {
        services[typeof(T)] = service;
        return this;
    }

    public T? Find<T>() where T : class => (T?)services.GetValueOrDefault(typeof(T));

    public T Get<T>() where T : class => Find<T>() ?? throw new InvalidOperationException($"The platform provides no {typeof(T).Name}.");
}

/// <summary>Where the app's files lie. <paramref name="Preferences"/> is a file outside <paramref name="PersistentData"/>.</summary>
public sealed record AppFolders(string StreamingAssets, string Resources, string PersistentData, string TemporaryCache, string Preferences)
{
    /// <summary>The usual layout below the shipped assets folder and one folder for all that the app writes.</summary>
    public static AppFolders Below(string assets, string data) => new(
        Path.Combine(assets, "streaming"),
        Path.Combine(assets, "resources"),
        Path.Combine(data, "files"),
        Path.Combine(data, "cache"),
        Path.Combine(data, "preferences.json"));
}

/// <summary>Hands an address to the system.</summary>
public interface IUrlOpener
{
    /// <returns>False when the system has nothing that opens it.</returns>
    bool Open(string url);
}

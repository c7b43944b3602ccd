namespace Zelvo.Java;

/// <summary>How the handset answers for a run-time permission.</summary>
public enum PermissionState
{
    Granted,

    /// <summary>Missing until asked for, then granted.</summary>
    GrantedWhenAsked,

    Refused,
}

/// <summary>The run-time permissions of the handset: all granted unless set otherwise. Safe from any thread.</summary>
public sealed class HandsetPermissions
{
    readonly Lock gate = new();
    PermissionState camera;
    PermissionState storage;

    public PermissionState Camera
    {
        get { lock (gate) return camera; }
        set { lock (gate) camera = value; }
    }

    public PermissionState Storage
    {
        get { lock (gate) return storage; }
        set { lock (gate) storage = value; }
    }

    /// <summary>The user's answer to a request, which also becomes the permission's state.</summary>
    public bool AskForCamera()
    {
        lock (gate)
            return Ask(ref camera);
    }

    /// <inheritdoc cref="AskForCamera"/>
    public bool AskForStorage()
    {
        lock (gate)
            return Ask(ref storage);
    }

    static bool Ask(ref PermissionState state)
    {
        if (state == PermissionState.GrantedWhenAsked)
            state = PermissionState.Granted;

        return state == PermissionState.Granted;
    }
}

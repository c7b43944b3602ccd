namespace Zelvo.Engine;

/// <summary>A scene load or unload that finishes in a later frame.</summary>
public sealed class SceneOperation : Operation
{
    /// <summary>The progress at which a load waits while its activation is held.</summary>
    public const float ReadyToActivate = 0.9f;

    readonly Func<Scene> work;
    readonly bool canBeHeld;

    internal SceneOperation(Func<Scene> work, bool canBeHeld) => (this.work, this.canBeHeld) = (work, canBeHeld);

    public bool AllowActivation { get; set; } = true;

    /// <summary>Set once the operation is done.</summary>
    public Scene? Scene { get; private set; }

    internal void Advance()
    {
        Progress = ReadyToActivate;
        if (canBeHeld && !AllowActivation)
            return;

        Scene = work();
        Complete();
    }
}

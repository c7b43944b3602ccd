/*
 * Asks the engine for 60 frames per second on start.
 */
namespace Zelvo.AppHandler;

public sealed class SetTargetFPS60 : Component
{
    protected override void OnStart() => Application.TargetFrameRate = 60;
}

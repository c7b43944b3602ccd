using Zelvo.InputModule.Impl;

namespace Marvik.Scenes;

/// <summary>
/// Brings an event system with the touch input module when none runs yet, so that a scene made to be loaded beside another,
/// which brings its own, can be worked when it is started alone.
/// </summary>
public sealed class EventSystemWhenAlone : Component
{
    protected override void OnWake()
    {
        if (EventSystem.Current is not null)
            return;

        SceneObject.Add<EventSystem>();
        SceneObject.Add(new StandardTouchInputModule { dragThreshHoldInMM = 1 });
    }
}

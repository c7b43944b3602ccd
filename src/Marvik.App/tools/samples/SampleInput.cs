using Zelvo.InputModule.Impl;

namespace Marvik.Scenes;

/// <summary>The event system of a sample scene, with a touch module that starts a mouse drag within about a millimetre.</summary>
public static class SampleInput
{
    public static SceneObject Events(Scene scene)
    {
        var events = scene.Add("EventSystem");
        events.Add<EventSystem>();
        events.Add(new StandardTouchInputModule { dragThreshHoldInMM = 1 });
        return events;
    }
}

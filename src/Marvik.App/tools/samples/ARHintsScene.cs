/*
 * Builds a hint note in an overlay above two flat panels. The event system comes first, then the
 * overlay root with its context view, and the note goes inside a fitted safe area rather than
 * straight on the root.
 */
using Zelvo.ARNote;
using Zelvo.InternationalisationModule.Runtime;

namespace Marvik.Scenes;

/// <summary>The AR hint note over a stand-in for the camera picture, shown at once.</summary>
public static class ARHintsScene
{
    public const string Name = "ARHints";

    public static void Build(Scene scene)
    {
        var events = scene.Add("EventSystem");
        events.Add<EventSystem>();
        events.Add<PointerInputModule>();

        var root = scene.Overlay(Name);
        root.Add(new SampleContextView { bindingLists = [InternationalisationModuleBindings.MapCoreBindings, ARNoteBindings.MapCoreBindings, ARNoteBindings.MapBindings] });
        root.Panel("CameraPicture", Color.Hex(0x6E675E)).Fill();
        // Reaches from (0, 0) to (1, 0.45): full width, 45 % of the height.
        root.Panel("Floor", Color.Hex(0x8C7F6E)).Stretch(Vector2.Zero, new(1, 0.45f), default, 0);
        var safeArea = root.Node("SafeArea").Fill();
        safeArea.Add<SafeAreaFitter>();
        ARHints.Build(safeArea);
    }
}

/*
 * Builds a scene for showing and hiding the fade curtain by hand. The explanatory card goes in the
 * tool frame, the curtain on an object of its own, and the buttons with a state label in a
 * separate overlay. Two views on the button panel do the work: one holds the buttons, the other
 * writes the label each frame.
 */
using Zelvo.Blending;
using Zelvo.CommonUtilityModule;

namespace Marvik.Scenes;

/// <summary>The fade curtain with its debug buttons, which sit above the curtain so that both stay within reach.</summary>
public static class CurtainScene
{
    public const string Name = "Curtain";

    public static void Build(Scene scene)
    {
        var frame = ToolFrame.Build(scene, Name, "Fade curtain", "Each button logs when the curtain is fully shown or hidden.");
        var card = frame.Body.Card("About").Size(480, 136).At(new Vector2(0, 1));
        var about = card.Column(12, padding: new Insets(ToolFrame.Gap));
        about.Title("Fade curtain");
        about.Note("Hint", "One curtain covers the whole app while screens change. Show it, then hide it before it has faded in.", 72);

        BlendingCurtain.Build(scene.Add("Blende", ui: true));

        // Takes its order from the curtain's own constant, so it stays one above if that value
        // changes.
        var controls = scene.Overlay("Controls", BlendingCurtain.SortingOrder + 1);
        var panel = controls.Card("Panel").Size(360, 128).At(new Vector2(1, 0), new Vector2(-ToolFrame.Margin, 80));
        var column = panel.Column(8, TextAnchor.UpperCenter, new Insets(16));
        var state = column.Label("State", "", Theme.Emphasis(), Theme.Ink, HorizontalAlignment.Center);
        // Asks for its height up front, as the label is empty until CurtainStatus first writes to
        // it.
        state.SceneObject.Preferred(-1, 24);
        var buttons = column.Buttons("Buttons");
        buttons.Get<HorizontalLayoutGroup>().ChildAlignment = TextAnchor.MiddleCenter;
        var show = buttons.TextButton("Show", "Show curtain", Looks.Primary);
        var hide = buttons.TextButton("Hide", "Hide curtain", Looks.Secondary);
        panel.Add(new DebugBlendingView { showBlendeButton = show, hideBlendeButton = hide });
        panel.Add(new CurtainStatus { status = state });

        // CurtainStatus checks for its service each frame, so its label simply stays empty until
        // the service has been injected.
        scene.Add("Context").Add(new SampleContextView
        {
            bindingLists = [CommonUtilityModuleBindings.MapCoreBindings, BlendingBindings.MapCoreBindings],
        });
    }
}

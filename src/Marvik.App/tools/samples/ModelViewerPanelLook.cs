using Zelvo.UIModule;
using Zelvo.ModelChanger;

namespace Marvik.Scenes;

/// <summary>
/// Marks in ember what the stove panel has switched on: the fire, the pipe and the chosen plate shape. On a phone the panel
/// keeps only its icons, so that the stove stays in view.
/// </summary>
public sealed class ModelViewerPanelLook : Component
{
    public const float PhoneWidth = 72;

    public OfenUIController? controller;
    public RectTransform? panel;

    /// <summary>The captions and the buttons' texts, hidden on a phone.</summary>
    public List<SceneObject> texts = [];

    protected override void OnStart()
    {
        if (UIPhoneTabletDiscriminator.Instance?.IsPhone != true || panel is null)
            return;

        panel.SizeDelta = new(PhoneWidth, panel.SizeDelta.Y);
        foreach (var text in texts)
            text.SetActive(false);
    }

    protected override void OnLateUpdate()
    {
        if (controller is null)
            return;

        Mark(controller.fireOnOffButton, controller.fireOn);
        Mark(controller.pipeOnOffButton, controller.pipeOn);
        Mark(controller.rechteckFuSchuButton, controller.currentActiveFuSchu == OfenUIController.FuSchuType.Rechteck);
        Mark(controller.tropfenFuSchuButton, controller.currentActiveFuSchu == OfenUIController.FuSchuType.Tropfen);
        Mark(controller.rundbogenFuSchuButton, controller.currentActiveFuSchu == OfenUIController.FuSchuType.Rundbogen);
    }

    static void Mark(Button? button, bool on)
    {
        if (button.OrNull()?.SceneObject.FindChild("Icon")?.Find<Label>() is { } icon)
            icon.Color = on ? Theme.Ember : Looks.OnGraphite.Content;
    }
}

/*
 * Shows and edits which axes of one translation component are frozen. SetTranslationComponentTo
 * loads the flags into the buttons, at start or when a caller picks another object, and
 * ToggleFreezeAxisOf flips a button and writes the result back. While a component is set, a flag
 * is the inverse of its button's enabled state.
 */
using Zelvo.ObjectManipulationModule.Impl;

namespace Zelvo.InputModule.Impl;

/// <summary>Freeze buttons for the three axes of one translation component; a frozen axis's button is disabled.</summary>
public sealed class TranslationTester : Component
{
    public TranslationComponent? translationComponent;
    public Label? textTranslationTarget;
    public Button? buttonFreezeX;
    public Button? buttonFreezeY;
    public Button? buttonFreezeZ;

    protected override void OnStart()
    {
        buttonFreezeX?.OnClick.AddListener(() => ToggleFreezeAxisOf(Axis.x));
        buttonFreezeY?.OnClick.AddListener(() => ToggleFreezeAxisOf(Axis.y));
        buttonFreezeZ?.OnClick.AddListener(() => ToggleFreezeAxisOf(Axis.z));
        SetTranslationComponentTo(translationComponent);
    }

    public void SetTranslationComponentTo(TranslationComponent? component)
    {
        translationComponent = component;
        if (component is null)
        {
            foreach (var button in new[] { buttonFreezeX, buttonFreezeY, buttonFreezeZ })
                button?.Interactable = false;

            textTranslationTarget?.Text = "No translation component added.";
            return;
        }

        textTranslationTarget?.Text = component.SceneObject.Name;
        buttonFreezeX?.Interactable = !component.freezeX;
        buttonFreezeY?.Interactable = !component.freezeY;
        buttonFreezeZ?.Interactable = !component.freezeZ;
    }

    public void ToggleFreezeAxisOf(Axis axis)
    {
        // Without a button there is no state to flip, so the component's flag stays as it is too.
        if (ButtonOf(axis) is not { } button)
            return;

        // The button holds the state: with X free it is enabled, a click disables it, frozen
        // becomes true and freezeX is set.
        button.Interactable = !button.Interactable;
        if (translationComponent.OrNull() is not { } component)
            return;

        var frozen = !button.Interactable;
        switch (axis)
        {
            case Axis.x: component.freezeX = frozen; break;
            case Axis.y: component.freezeY = frozen; break;
            default: component.freezeZ = frozen; break;
        }
    }

    /// <summary>
    /// Values other than x and y fall to Z, matching the switch that writes the flags; the two must
    /// stay in step.
    /// </summary>
    Button? ButtonOf(Axis axis) => axis switch { Axis.x => buttonFreezeX, Axis.y => buttonFreezeY, _ => buttonFreezeZ };
}

/*
 * Shows and edits the axis and speed of one rotation component. SetRotationComponent loads a
 * component into the controls, at start or when a caller such as the collider selection picks
 * another; from then on, clicks and slider moves are written back to it. With null, the controls
 * are locked until another component arrives.
 */
using Zelvo.ObjectManipulationModule.Impl;

namespace Zelvo.InputModule.Impl;

/// <summary>Axis buttons and a speed slider for one rotation component; the disabled axis button marks the current axis.</summary>
public sealed class RotationTester : Component
{
    public const float MinimumSpeed = 0.1f;
    public const float MaximumSpeed = 15;

    public RotationComponent? rotationComponent;
    public Axis rotationAxis = Axis.y;
    public Label? textRotationTarget;
    public Button? buttonXAxis;
    public Button? buttonYAxis;
    public Button? buttonZAxis;
    public Slider? rotationSpeedSlider;
    public Label? speedText;

    protected override void OnStart()
    {
        buttonXAxis?.OnClick.AddListener(() => ChangeAxisTo(Axis.x));
        buttonYAxis?.OnClick.AddListener(() => ChangeAxisTo(Axis.y));
        buttonZAxis?.OnClick.AddListener(() => ChangeAxisTo(Axis.z));

        // The range goes first: set after the value, it would clamp the component's speed to the slider's old range.
        if (rotationSpeedSlider is not null)
        {
            rotationSpeedSlider.MinValue = MinimumSpeed;
            rotationSpeedSlider.MaxValue = MaximumSpeed;
            // Attached after the range is set, so a value change caused by the new range does not
            // reach the component.
            rotationSpeedSlider.OnValueChanged.AddListener(OnSpeedChanged);
        }

        SetRotationComponent(rotationComponent);
    }

    public void SetRotationComponent(RotationComponent? component)
    {
        rotationComponent = component;
        if (component is null)
        {
            SetInteractable(false, buttonXAxis, buttonYAxis, buttonZAxis, rotationSpeedSlider);
            textRotationTarget?.Text = "No rotation component added.";
            speedText?.Text = "";
            return;
        }

        textRotationTarget?.Text = component.GetTargetTransform().SceneObject.Name;
        rotationAxis = component.rotationAxis;
        // The component gets its own axis back unchanged; the call is needed to bring the buttons
        // in line with it.
        ChangeAxisTo(rotationAxis);
        if (rotationSpeedSlider is not null)
        {
            rotationSpeedSlider.Interactable = true;
            // Set without notifying, so loading does not write back: a speed of 20 puts the slider
            // at its maximum of 15, while the component keeps 20 and the text shows 20.
            rotationSpeedSlider.SetValueWithoutNotify(component.AnglePerDraggedMM);
        }

        speedText?.Text = Speed(component.AnglePerDraggedMM);
    }

    public void ChangeAxisTo(Axis axis)
    {
        rotationAxis = axis;
        SetInteractable(true, buttonXAxis, buttonYAxis, buttonZAxis);
        // The three buttons were just enabled, so only the chosen one ends up disabled: Axis.z
        // leaves X and Y clickable. The last arm takes z and any other value.
        SetInteractable(false, axis switch { Axis.x => buttonXAxis, Axis.y => buttonYAxis, _ => buttonZAxis });
        rotationComponent.OrNull()?.SetRotationAxisTo(axis);
    }

    void OnSpeedChanged(float speed)
    {
        // The component can be destroyed while the slider is still live; the move is then ignored.
        if (!rotationComponent.IsAlive())
            return;

        rotationComponent.AnglePerDraggedMM = speed;
        speedText?.Text = Speed(speed);
    }

    /// <summary>
    /// Up to seven significant digits with the user's decimal sign, so 0.1 can read 0,1.
    /// </summary>
    static string Speed(float value) => value.ToString("G7", System.Globalization.CultureInfo.CurrentCulture);

    static void SetInteractable(bool interactable, params Selectable?[] controls)
    {
        foreach (var control in controls)
        {
            if (control is not null)
                control.Interactable = interactable;
        }
    }
}

/*
 * Carries the choices for one trigger run as plain mutable fields; TriggerVozStatesElementsCommand
 * reads them and does the work. Nothing is checked here, so a caller may fill it field by field,
 * through the long constructor or through the two factories for a single element. Fields whose
 * flag is off keep their value but do not steer the run.
 */
using Zelvo.UIModule;

namespace Zelvo.Voz;

/// <summary>One tap's scene change: elements out, maybe another state and orientation, elements in, maybe under the curtain.</summary>
public sealed class TriggerSettings
{
    public bool changeStateOnTrigger;
    /// <summary>
    /// Acted on only while changeStateOnTrigger is true, though the start signal carries it either
    /// way.
    /// </summary>
    public StateEnum destinationState = StateEnum.NotARState;
    public bool changeOrientation;
    public OrientationChanger.Orientation targetOrientation = OrientationChanger.Orientation.Landscape;
    public AbstractElementSettingsAsset[] elementsToAdd = [];

    /// <summary>Removed if current.</summary>
    public AbstractElementSettingsAsset[] elementsToRemove = [];

    /// <summary>Ignores the two lists and makes <see cref="desiredElementCollection"/> the exact current set.</summary>
    public bool LoadSpecificElements;

    public AbstractElementSettingsAsset[] desiredElementCollection = [];
    public bool useBlending;

    public TriggerSettings() { }

    /// <summary>
    /// Takes no target orientation, so targetOrientation stays Landscape unless the caller sets it
    /// afterwards, even with changeOrientation true.
    /// </summary>
    public TriggerSettings(
        bool changeOrientation, bool useBlending, bool LoadSpecificElements, AbstractElementSettingsAsset[] elementsToAdd,
        AbstractElementSettingsAsset[] elementsToRemove, AbstractElementSettingsAsset[] desiredElementCollection, bool changeStateOnTrigger,
        StateEnum destinationState)
    {
        this.changeOrientation = changeOrientation;
        this.useBlending = useBlending;
        this.LoadSpecificElements = LoadSpecificElements;
        this.elementsToAdd = elementsToAdd;
        this.elementsToRemove = elementsToRemove;
        this.desiredElementCollection = desiredElementCollection;
        this.changeStateOnTrigger = changeStateOnTrigger;
        this.destinationState = destinationState;
    }

    /// <summary>
    /// SafeState only fills the parameter here: with changeStateOnTrigger false the command
    /// requests no state change.
    /// </summary>
    public static TriggerSettings CreateAddSingleElementTriggerSettings(
        AbstractElementSettingsAsset settingsAsset, bool useBlending, bool changeOrientation) =>
        new(changeOrientation, useBlending, false, [settingsAsset], [], [], false, StateEnum.SafeState);

    public static TriggerSettings CreateRemoveSingleElementTriggerSettings(
        AbstractElementSettingsAsset settingsAsset, bool useBlending, bool changeOrientation) =>
        new(changeOrientation, useBlending, false, [], [settingsAsset], [], false, StateEnum.SafeState);
}

/*
 * Turns six edit-mode signals into one-line messages on a label. Once injection has filled the
 * signal fields, Listen subscribes one handler to each; a handler words its sentence and passes it
 * to Say, which overwrites the line before it, so just the latest event can be read. OnDestroy
 * takes the same handlers off again.
 */
using Zelvo.Ioc;
using Zelvo.ObjectManipulationModule.Api;
using Zelvo.ObjectManipulationModule.Impl;

namespace Marvik.Scenes;

/// <summary>
/// Writes what the edit mode answers into a label: the object taken in or let go, the button's state, and whether the
/// object can be worked now.
/// </summary>
public sealed class EditModeReporter : View
{
    /// <summary>
    /// May stay null; Say then drops the line instead of failing.
    /// </summary>
    public Label? status;

    [Inject] OnObjectAddedToEditModeSignal added = null!;
    [Inject] OnObjectForEditModeChangedSignal changed = null!;
    [Inject] OnObjectRemovedFromEditModeSignal removed = null!;
    [Inject] SetEditModeButtonActiveSignal button = null!;
    [Inject] OnEditModeEnabledSignal enabled = null!;
    [Inject] OnEditModeDisabledSignal disabled = null!;

    [PostConstruct]
    void Listen()
    {
        added.AddListener(OnAdded);
        changed.AddListener(OnChanged);
        removed.AddListener(OnRemoved);
        button.AddListener(OnButton);
        enabled.AddListener(OnEnabled);
        disabled.AddListener(OnDisabled);
    }

    /// <summary>
    /// The signal fields are null until injection, so a view destroyed before that skips each
    /// removal. A handler added in Listen needs its matching removal here, or the signal keeps a
    /// reference to the destroyed view.
    /// </summary>
    protected override void OnDestroy()
    {
        base.OnDestroy();
        added?.RemoveListener(OnAdded);
        changed?.RemoveListener(OnChanged);
        removed?.RemoveListener(OnRemoved);
        button?.RemoveListener(OnButton);
        enabled?.RemoveListener(OnEnabled);
        disabled?.RemoveListener(OnDisabled);
    }

    void OnAdded(SceneObject target) => Say($"{target.Name} is in edit mode.");

    void OnChanged(EditModeObjectChangedVO change) => Say("Edit mode changed its object.");

    void OnRemoved(SceneObject target) => Say($"{target.Name} left edit mode.");

    void OnButton(bool shown) => Say(shown ? "The edit-mode button is shown." : "The edit-mode button is hidden.");

    void OnEnabled() => Say("Editing: move, turn and scale the object, then press Done.");

    void OnDisabled() => Say("Editing ended.");

    void Say(string line) => status?.Text = line;
}

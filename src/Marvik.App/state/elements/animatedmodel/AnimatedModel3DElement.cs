/*
 * Loads a template, finds the AnimatedModel3DElementView inside it and passes state changes on to
 * that view. Init comes first and records the starting state; BeginStateChange then switches
 * objects, animation and rotation, and CompleteStateChange applies the fixed pose. currentState
 * links these steps, as it tells which objects to hide next. A template without such a view still
 * works, since calls to the view are skipped when it is null.
 */
using Zelvo.Ioc;
using Zelvo.TransformAnchorProperty.Impl;

namespace Zelvo.Voz;

/// <summary>
/// A template that plays its show animation as it appears and adapts to the two states it is made for: objects of only one
/// of them are switched, turning by drag is for AR only, and in the 3D room it may take a fixed pose.
/// </summary>
public sealed class AnimatedModel3DElement : TemplateElement
{
    public Promise? initAnimatedModel3DPromise;
    public StateEnum currentState;
    public AnimatedModel3DElementView? view;

    public AnimatedModel3DElementSO animatedModel3DElementSO
    {
        get => (AnimatedModel3DElementSO)templateElementSettingsAsset;
        set => templateElementSettingsAsset = value;
    }

    protected override Promise Init(AStateViewMediator? currentStateMediator)
    {
        var template = base.Init(currentStateMediator);
        var ready = initAnimatedModel3DPromise = new Promise();
        // Without a current mediator the state is SafeState, for which InitAnimated3DModel hides
        // neither list.
        currentState = currentStateMediator?.stateEnum ?? StateEnum.SafeState;
        // The view can only be searched for once the template is there; a template that fails also
        // fails the returned promise.
        template.Then(InitAnimated3DModel).Fail(ready.ReportFail);
        return ready;
    }

    public override void BeginStateChange(StateEnum newState)
    {
        // Compares with the old state, so currentState may only be updated at the end. A repeat of
        // the same state hides nothing first.
        if (newState != currentState)
            SetStateObjectsActive(currentState, false);

        SetStateObjectsActive(newState, true);
        view.OrNull()?.SetTriggerOnStateChange();
        switch (newState)
        {
            case StateEnum.Room3DState:
                view.OrNull()?.EnableObjectRotationComponent(false);
                if (animatedModel3DElementSO.applyRoom3DTransformValuesOnElementView && SceneObject.Find<TransformAnchorView>() is { } anchor)
                    anchor.Enabled = false;

                break;
            case StateEnum.ARState:
                view.OrNull()?.EnableObjectRotationComponent(true);
                break;
            default:
                Log.Error(this, $"State {newState} not yet implemented.");
                break;
        }

        currentState = newState;
    }

    /// <summary>
    /// Writes the pose relative to the parent, and only for Room3DState with the setting on;
    /// otherwise the transform is left as it is.
    /// </summary>
    public override void CompleteStateChange(StateEnum newState)
    {
        var settings = animatedModel3DElementSO;
        if (newState != StateEnum.Room3DState || !settings.applyRoom3DTransformValuesOnElementView)
            return;

        Transform.LocalPosition = settings.positionIn3D;
        Transform.LocalEulerAngles = settings.eulerAnglesIn3D;
        Transform.LocalScale = settings.scaleIn3D;
    }

    void InitAnimated3DModel()
    {
        view = SceneObject.FindInChildren<AnimatedModel3DElementView>();
        // The view is assigned before this, so that callbacks of the promise can read it.
        initAnimatedModel3DPromise!.Resolve();
        // Only the other state's objects are hidden: starting in ARState switches off the 3D room
        // list and leaves the AR list as the template brought it.
        if (currentState == StateEnum.ARState)
            view.OrNull()?.SetRoom3DStateObjectsActive(false);
        else if (currentState == StateEnum.Room3DState)
            view.OrNull()?.SetARStateObjectsActive(false);
    }

    void SetStateObjectsActive(StateEnum state, bool active)
    {
        switch (state)
        {
            case StateEnum.Room3DState:
                view.OrNull()?.SetRoom3DStateObjectsActive(active);
                break;
            case StateEnum.ARState:
                view.OrNull()?.SetARStateObjectsActive(active);
                break;
            default:
                Log.Warning(this, $"SetStateObjectsActive is not implemented for state '{state}'.");
                break;
        }
    }
}

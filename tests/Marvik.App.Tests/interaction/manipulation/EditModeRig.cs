using Zelvo.Ioc;
using Zelvo.ObjectManipulationModule.Api;
using Zelvo.ObjectManipulationModule.Impl;

namespace Marvik.App.Tests.Interaction.Manipulation;

/// <summary>
/// A <see cref="StoveRig"/> whose stove is made as its template is: the root carries a <see cref="ManipulationObject"/>
/// whose one part is the body, turned about y by two fingers anywhere, pinched within 0.5 to 2 and moved with y frozen.
/// A context maps the edit mode's lists, and its view stands on an object of its own.
/// </summary>
sealed class EditModeRig : IDisposable
{
    sealed class EditModeTestContextView : ContextView
    {
        protected override Context CreateContext() => new EditModeTestContext(this);
    }

    sealed class EditModeTestContext(ContextView view) : Context(view)
    {
        protected override void MapBindings()
        {
            ObjectManipulationBindings.MapCoreBindings(this);
            ObjectManipulationBindings.MapBindings(this);
        }
    }

    public EditModeRig(bool room = true, Action<SceneObject>? furnish = null)
    {
        Rig = new StoveRig(dragThresholdMm: 7, room);
        Context = new SceneObject("Context").Add<EditModeTestContextView>().Context!;
        var collider = Rig.Body.Get<BoxCollider>();
        var part = Rig.Stove.Add(new InteractableTransform
        {
            targetTransform = Rig.Body.Transform,
            useRotation = true,
            rotationType = RotationInteractionType.gesture,
            useGlobalRotationGesture = true,
            colliderRotation = { collider = collider },
            useScale = true,
            allowGlobalScaleViaPinch = true,
            colliderScale = { collider = collider },
            useTranslation = true,
            colliderTranslation = { collider = collider },
        });
        Rig.Stove.Add(new ManipulationObject { interactableTransforms = [part] });
        furnish?.Invoke(Rig.Stove);
        Context.ContextView.SceneObject.Child("EditMode").Add<ObjectManipulationView>();
        Get<ManipulatedObjectModel>().SetCamera(Rig.View);
        Get<OnEditModeEnabledSignal>().AddListener(() => Heard.Add("enabled"));
        Get<OnEditModeDisabledSignal>().AddListener(() => Heard.Add("disabled"));
        Get<SetEditModeButtonActiveSignal>().AddListener(show => Heard.Add($"button:{show}"));
    }

    public StoveRig Rig { get; }
    public Context Context { get; }
    public List<string> Heard { get; } = [];

    public T Get<T>() => Context.InjectionBinder.GetInstance<T>();

    public EditModeRig SetStove()
    {
        Get<SetObjectForEditModeSignal>().Dispatch(new(Rig.Stove));
        return this;
    }

    /// <summary>Switches on and steps on past the global gestures' registration and any animation.</summary>
    public EditModeRig On(float seconds = 0)
    {
        Get<EnableEditModeSignal>().Dispatch();
        Rig.World.Idle(seconds).Step();
        return this;
    }

    public EditModeRig Off(float seconds = 0)
    {
        Get<DisableEditModeSignal>().Dispatch();
        Rig.World.Idle(seconds).Step();
        return this;
    }

    public void Dispose() => Rig.Dispose();
}

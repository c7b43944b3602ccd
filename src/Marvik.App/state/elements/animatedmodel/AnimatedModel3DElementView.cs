using Zelvo.CommonUtilityModule;
using Zelvo.Ioc;
using Zelvo.ObjectManipulationModule.Impl;

namespace Zelvo.Voz;

/// <summary>
/// In an animated model's template: plays the show animation once, after an optional plane has faded in under the model,
/// lets buttons fire animator triggers, and holds the objects that only one state shows.
/// </summary>
public sealed class AnimatedModel3DElementView : View
{
    const float PlaneFadeSeconds = 1;

    public Animator? animator;
    public string triggerOnStart = "StartAnimation";
    public string triggerOnStateChange = "JumpToFinalPose";
    public string triggerOnDestroy = "RevertStartAnimation";

    /// <summary>The animator state in which the show animation has ended.</summary>
    public string showState = "FinalPose";

    /// <summary>Fades in before the show animation when set.</summary>
    public MeshRenderer? planeRenderer;

    /// <summary>Hidden until the show animation starts.</summary>
    public SceneObject? model3D;

    public bool useExtraShadowAnimator;
    public string triggerShadowMove = "Move";
    public Animator? shadowAnimator;
    public List<AnimationButtonTrigger> animatedButtonTriggers = [];
    public RotationComponent? rotationComponentInAR;
    public List<SceneObject> objectsOnlyActiveInARState = [];
    public List<SceneObject> objectsOnlyActiveIn3DRoomState = [];
    public bool showAnimationIsRunning;
    public IRoutineRunner? routineRunner;
    public Routine? runningRoutine;

    /// <summary>The show has begun: from then on the model comes back with its object, without playing it again.</summary>
    bool showStarted;

    bool hiddenAfterShowStarted;

    static Easing InQuint { get; } = t => t * t * t * t * t;

    public void Init(IRoutineRunner runner)
    {
        routineRunner = runner;
        SetPlaneAlpha(0);
        model3D?.SetActive(false);
        foreach (var each in animatedButtonTriggers)
        {
            var trigger = each.trigger;
            each.button.AddButtonOnClickListenerIfButtonNotNull(() => SetTrigger(trigger));
        }
    }

    public void SetTriggerOnStart()
    {
        showAnimationIsRunning = true;
        showStarted = true;
        if (planeRenderer?.Material is not { } plane)
        {
            StartAnimatorPart();
            return;
        }

        SetPlaneAlpha(0);
        Tween.To(() => plane.GetColor(Shaders.Color).A, alpha => plane.Set(Shaders.Color, plane.GetColor(Shaders.Color).WithAlpha(alpha)), 1, PlaneFadeSeconds)
            .Eased(InQuint).For(plane).OnComplete(StartAnimatorPart);
    }

    public void SetTrigger(string trigger)
    {
        if (animator.IsAlive() && trigger.Length > 0)
            animator.SetTrigger(trigger);
    }

    public void SetTriggerOnStateChange() => SetTrigger(triggerOnStateChange);

    public void SetTriggerOnDestroy() => SetTrigger(triggerOnDestroy);

    public void SetARStateObjectsActive(bool active) => SetAllActive(objectsOnlyActiveInARState, active);

    public void SetRoom3DStateObjectsActive(bool active) => SetAllActive(objectsOnlyActiveIn3DRoomState, active);

    public void EnableObjectRotationComponent(bool enable)
    {
        if (rotationComponentInAR.IsAlive())
            rotationComponentInAR.Enabled = enable;
    }

    /// <summary>Shown again after a hide, in its final look; the animator's state change brings the pose.</summary>
    protected override void OnEnable()
    {
        if (!hiddenAfterShowStarted)
            return;

        hiddenAfterShowStarted = false;
        model3D?.SetActive(true);
        SetPlaneAlpha(1);
    }

    protected override void OnDisable()
    {
        hiddenAfterShowStarted = showStarted;
        model3D?.SetActive(false);
        SetPlaneAlpha(0);
        Finish();
        if (runningRoutine is { } running)
            routineRunner?.StopRoutine(running);

        runningRoutine = null;
    }

    void StartAnimatorPart()
    {
        model3D?.SetActive(true);
        SetTrigger(triggerOnStart);
        if (!SceneObject.ActiveInHierarchy)
        {
            Finish();
            return;
        }

        runningRoutine = routineRunner?.StartRoutine(CheckIfAnimationCompleted(showState));
    }

    IEnumerator<Wait> CheckIfAnimationCompleted(string finalStateName)
    {
        while (animator.IsAlive() && !animator.IsInState(finalStateName))
            yield return Wait.Frame;

        if (finalStateName == showState && useExtraShadowAnimator && shadowAnimator.IsAlive())
            shadowAnimator.SetTrigger(triggerShadowMove);

        runningRoutine = null;
        Finish();
    }

    void Finish()
    {
        if (planeRenderer?.Material is { } plane)
            Tween.KillAll(plane);

        showAnimationIsRunning = false;
    }

    void SetPlaneAlpha(float alpha)
    {
        if (planeRenderer?.Material is { } plane)
            plane.Set(Shaders.Color, plane.GetColor(Shaders.Color).WithAlpha(alpha));
    }

    static void SetAllActive(List<SceneObject> objects, bool active)
    {
        foreach (var each in objects)
        {
            if (each.IsAlive())
                each.SetActive(active);
        }
    }
}

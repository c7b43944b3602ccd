/*
 * Prepares a model in two stages chained by promises: the base class's template comes first, then
 * Init3DModel sets up the pivot, the scales and the anchor view, whose promise completes the
 * initialisation. Each later state change sends the anchor view a new transform record and
 * settings, built from the pivot and scales gathered then. Deinit hides the view, releases the
 * template and pivot, and lets the anchor view finish last.
 */
using Zelvo.ARTrackingProperty.Api;
using Zelvo.Ioc;
using Zelvo.TransformAnchorProperty.Api;
using Zelvo.TransformAnchorProperty.Impl;
using static Zelvo.TransformAnchorProperty.Api.TransformAnchorOptions;
using static Zelvo.TransformAnchorProperty.Api.TransformType;

namespace Zelvo.Voz;

/// <summary>
/// Shows the product's model: gives it a ground pivot for plane placement, its scale per state, and makes it follow the
/// anchor of the current state. Hidden once initialised; the states show it.
/// </summary>
public sealed class Model3DElement : TemplateElement
{
    public Promise? initModel3DPromise;
    public Promise? transformAnchorPropertyPromise;
    public TransformAnchorView? transformView;
    public GroundPivotPropertyView? groundPivotPropertyView;
    public Promise? deinitModel3DPromise;
    public StateEnum currentStateEnum;
    /// <summary>
    /// Refilled at each Init; a state without an entry falls back to originalLocalScale.
    /// </summary>
    public Dictionary<StateEnum, ScaleDifferentInStateComponent> scalingViews = [];
    public Vector3 originalLocalScale = Vector3.One;

    public Model3DSO model3DSO
    {
        get => (Model3DSO)templateElementSettingsAsset;
        set => templateElementSettingsAsset = value;
    }

    public override void BeginStateChange(StateEnum newState)
    {
        // Stored first, because the anchor update reads its settings, scale and shadow plane
        // choice from this field.
        currentStateEnum = newState;
        UpdateTransformAnchorForCurrentState();
    }

    protected override Promise Init(AStateViewMediator? currentState)
    {
        scalingViews = [];
        var template = base.Init(currentState);
        var ready = initModel3DPromise = new Promise();
        // Without a current state SafeState applies; it has no anchor settings, so the anchor
        // promise resolves without an anchor update.
        currentStateEnum = currentState?.stateEnum ?? StateEnum.SafeState;
        // A template that fails also fails this promise, so whoever waits for the element is told.
        template.Then(Init3DModel).Fail(ready.ReportFail);
        return ready;
    }

    protected override Promise Deinit()
    {
        var done = deinitModel3DPromise = new Promise();
        templateElementView?.Hide();
        base.Deinit();
        Deinit3DModel(done);
        return done;
    }

    void Init3DModel()
    {
        var root = templateInstance!.SceneObject;
        // A template without a pivot view gets one on its root, so the later steps can rely on a
        // pivot.
        var pivot = groundPivotPropertyView = root.Find<GroundPivotPropertyView>()
            ?? root.Add(new GroundPivotPropertyView { groundPivotComponent = new(root) });
        // Read before the pivot is initialised, to keep the scale the template came with.
        originalLocalScale = pivot.groundPivotComponent.parentGo!.Transform.LocalScale;
        pivot.Init(this, new Promise());
        CollectScalingViews();
        transformView = SceneObject.Find<TransformAnchorView>() ?? AddView<TransformAnchorView>();
        transformAnchorPropertyPromise = new Promise();
        // Attached before the update below, which can resolve this promise within the same call.
        transformAnchorPropertyPromise.Then(() =>
        {
            templateElementView.OrNull()?.Hide();
            initModel3DPromise!.Resolve();
        });
        UpdateTransformAnchorForCurrentState();
    }

    /// <summary>A downloaded model may carry two for one state; the first found is kept.</summary>
    void CollectScalingViews()
    {
        foreach (var scaling in SceneObject.FindAllInChildren<ScaleDifferentInStateComponent>())
        {
            if (!scalingViews.TryAdd(scaling.state, scaling))
                Log.Warning(this, $"'{scaling.SceneObject.Path}' scales the model in {scaling.state} a second time; the first one found counts.");
        }
    }

    void UpdateTransformAnchorForCurrentState()
    {
        if (!transformView.IsAlive())
        {
            transformAnchorPropertyPromise!.Resolve();
            return;
        }

        // A state without settings, such as SafeState, leaves the anchor as it is and only
        // resolves the promise.
        if (SettingsFor(currentStateEnum) is not { } settings)
        {
            transformAnchorPropertyPromise!.Resolve();
            Log.Info(this, $"Default Transform Anchor settings of settings asset taken for state case = '{currentStateEnum}'.");
            return;
        }

        if (currentStateEnum == StateEnum.Room3DState)
            ShowRoomShadowPlane();

        transformView.UpdateAnchor(TransformRecord(), settings, transformAnchorPropertyPromise!);
    }

    /// <summary>
    /// A state's scaleFactor replaces the original scale and is not multiplied by it: with an
    /// original of 2 and a factor of 0.5, the record carries 0.5.
    /// </summary>
    EngineTransformVO TransformRecord()
    {
        var pivot = groundPivotPropertyView!.groundPivotComponent;
        var offset = new EngineTransformOffset
        {
            LocalPositonOffset = pivot.localPosOffset,
            LocalScale = scalingViews.TryGetValue(currentStateEnum, out var scaling) ? scaling.scaleFactor : originalLocalScale,
        };
        return new EngineTransformVO(pivot.parentGo!.Transform, useLocal: false, offset);
    }

    /// <summary>
    /// Besides the transform type, the three entries differ only in the third argument, which is
    /// false for ARState alone.
    /// </summary>
    static TransformAnchorSettings? SettingsFor(StateEnum state) => state switch
    {
        StateEnum.ARState => new(NONE, LISTENS_TO_ANCHOR_REFERENCE, false, true, true, false, false),
        StateEnum.ARPlaneTrackingState => new(PLANE_TRACKING_ELEMENT, LISTENS_TO_ANCHOR_REFERENCE, true, true, true, false, false),
        StateEnum.Room3DState => new(ROOM_3D, LISTENS_TO_ANCHOR_REFERENCE, true, true, true, false, false),
        _ => null,
    };

    /// <summary>
    /// The fully grounded plane takes precedence and the other is hidden, so the two are not shown
    /// together; without it the ordinary plane is shown, if there is one.
    /// </summary>
    void ShowRoomShadowPlane()
    {
        var pivot = groundPivotPropertyView!.groundPivotComponent;
        if (pivot.shadowPlaneFullGrounded.OrNull() is { } fullGrounded)
        {
            fullGrounded.SceneObject.SetActive(true);
            pivot.shadowPlane.OrNull()?.SceneObject.SetActive(false);
        }
        else
        {
            pivot.shadowPlane.OrNull()?.SceneObject.SetActive(true);
        }
    }

    void Deinit3DModel(Promise done)
    {
        groundPivotPropertyView?.Deinit(null);
        // No anchor view exists if Init3DModel never reached that step, so there is nothing to
        // wait for.
        if (transformView is null)
        {
            done.Resolve();
            return;
        }

        var anchorGone = new Promise();
        anchorGone.Then(done.Resolve);
        transformView.Deinit(anchorGone);
    }
}

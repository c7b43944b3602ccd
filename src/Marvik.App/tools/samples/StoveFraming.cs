using Zelvo.ModelChanger;
using Zelvo.OrbitKameraModule;

namespace Marvik.Scenes;

/// <summary>Frames each stove that the model changer shows, so that a small box and a tall column both fill the view alike.</summary>
public sealed class StoveFraming : Component
{
    const float Seconds = 0.6f;

    /// <summary>Of the view's height that the stove fills.</summary>
    const float Share = 0.5f;

    /// <summary>Of the view's width.</summary>
    const float WidthShare = 0.45f;

    public AbstractSphereCamera? orbit;
    public Model3DChangerSingleton? model3DChanger;

    protected override void OnStart()
    {
        model3DChanger?.AddModelChangedListener(Frame);
        Frame();
    }

    protected override void OnDestroy() => model3DChanger.OrNull()?.RemoveListener(Frame);

    void Frame()
    {
        if (orbit?.pivotTransform is not { } pivot || orbit.GetCamera() is not { } camera
            || model3DChanger.OrNull()?.loadedSceneObject.OrNull() is not { } stove)
            return;

        var renderers = stove.FindAllInChildren<MeshRenderer>().Where(renderer => !renderer.SceneObject.Name.StartsWith("Shadow", StringComparison.Ordinal)).ToList();
        if (renderers.Count == 0)
            return;

        var bounds = renderers.Select(renderer => renderer.WorldBounds).Aggregate((a, b) => a.Including(b));
        // The view fits the stove's height, or on an upright screen its width, with room for the controls.
        var aspect = Screen.Size.X / MathF.Max(Screen.Size.Y, 1);
        var extent = MathF.Max(bounds.Size.Y / Share, MathF.Max(bounds.Size.X, bounds.Size.Z) / WidthShare / aspect);
        var distance = extent / (2 * MathF.Tan(camera.FieldOfView * MathF.PI / 360));
        var (fromPivot, toPivot) = (pivot.Position, new Vector3(bounds.Center.X, bounds.Center.Y * 0.8f, bounds.Center.Z));
        var fromDistance = orbit.GetPivotDistance();
        Tween.KillAll(this);
        Tween.Between(0, 1, Seconds, share =>
        {
            orbit.ChangePivotOnNextUpdate(Vector3.Lerp(fromPivot, toPivot, share));
            orbit.SetPivotDistance(float.Lerp(fromDistance, distance, share));
        }).Eased(Ease.InOutCubic).For(this);
    }
}

/*
 * Keeps the variant bar in step with the model changer: each change notice looks up an
 * AMaterialSwapper for the new model, hands its elements to the bar and applies the start variant.
 * A choice made in the bar comes back through OnChangeMaterial to the swapper held in
 * currentMaterialSwapper. When there is no model or no swapper, the bar is deinitialized instead.
 */
using Zelvo.ProductVariants;

namespace Zelvo.ModelChanger;

/// <summary>Connects a bar of variant buttons to the swapper of the model that the model changer shows.</summary>
public sealed class SimpleMaterialSwapperUIController : Component
{
    public const string NothingLoaded =
        "No SceneObject or Scene is loaded OR Both are loaded in model3DChanger. Deinitializing MaterialSwapperUI.";

    public AMaterialSwapperUI? materialSwapperUI;
    public Model3DChangerSingleton? model3DChanger;

    /// <summary>The variant chosen whenever a model has been shown.</summary>
    public int uiStartIndx;

    public AMaterialSwapper? currentMaterialSwapper;

    protected override void OnStart()
    {
        model3DChanger?.AddModelChangedListener(OnModelChanged);
        // Runs once by hand, because a model loaded before this listener was added has already
        // been announced.
        UpdateMaterialSwapperUI();
    }

    protected override void OnDestroy() => model3DChanger.OrNull()?.RemoveListener(OnModelChanged);

    public void OnModelChanged() => UpdateMaterialSwapperUI();

    public void UpdateMaterialSwapperUI()
    {
        var model = model3DChanger.OrNull()?.loadedSceneObject.OrNull();
        // A loaded scene whose roots all hold a light leaves loadedSceneObject null, so the
        // swapper is then sought among the scene's roots.
        if (model is null && model3DChanger.OrNull()?.loadedScene is { IsLoaded: true } scene)
        {
            currentMaterialSwapper = scene.Roots.ToArray().GetComponentInArray<AMaterialSwapper>();
        }
        else if (model is null)
        {
            Log.Warning(this, NothingLoaded);
            currentMaterialSwapper = null;
            materialSwapperUI.OrNull()?.DeinitMaterialSwapperUI();
            return;
        }
        else
        {
            currentMaterialSwapper = model.Find<AMaterialSwapper>();
        }

        InitMaterialSwapperUIIfNotNull();
    }

    public void InitMaterialSwapperUIIfNotNull()
    {
        if (materialSwapperUI.OrNull() is not { } bar)
            return;

        if (currentMaterialSwapper.OrNull() is not { } swapper)
        {
            bar.DeinitMaterialSwapperUI();
            return;
        }

        bar.InitMaterialSwapperUI(swapper.GetMaterialChangeUIElements(), OnChangeMaterial, uiStartIndx);
        // Each model change therefore returns to uiStartIndx, whatever variant was chosen before.
        OnChangeMaterial(uiStartIndx);
    }

    public void OnChangeMaterial(int index) => currentMaterialSwapper.OrNull()?.SwapMaterial(index);
}

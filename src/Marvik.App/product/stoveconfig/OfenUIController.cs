using Zelvo.StoveConfig;

namespace Zelvo.ModelChanger;

/// <summary>
/// A stove panel for the model changer: fire, pipe and floor-plate buttons that switch the shown stove directly and give
/// every new stove the same choices. Each on/off label names what a tap does.
/// </summary>
public sealed class OfenUIController : Component
{
    public const string NoOfenSettings = " does not contain OfenSettings script";

    public enum FuSchuType { None = 0, Rechteck = 1, Tropfen = 2, Rundbogen = 3 }

    public Button? fireOnOffButton;
    public string fireOnText = "Fire On";
    public string fireOffText = "Fire Off";
    public Button? pipeOnOffButton;
    public string pipeOnText = "Pipe On";
    public string pipeOffText = "Pipe Off";
    public Button? noFuSchuButton;
    public Button? rechteckFuSchuButton;
    public Button? tropfenFuSchuButton;
    public Button? rundbogenFuSchuButton;
    public string fuSchuOffText = "Floor off";
    public Model3DChangerSingleton? model3DChanger;
    public FuSchuType currentActiveFuSchu;
    public bool fireOn = true;
    public bool pipeOn;

    protected override void OnStart()
    {
        fireOnOffButton?.OnClick.AddListener(OnFireOnOffButton);
        pipeOnOffButton?.OnClick.AddListener(OnPipeOnOffButton);
        noFuSchuButton?.OnClick.AddListener(OnNoFuSchuButton);
        rechteckFuSchuButton?.OnClick.AddListener(OnRechteckFuSchuButton);
        tropfenFuSchuButton?.OnClick.AddListener(OnTropfenFuSchuButton);
        rundbogenFuSchuButton?.OnClick.AddListener(OnRundbogenFuSchuButton);
        model3DChanger?.AddModelChangedListener(OnModelChanged);
        ApplyFireAndPipe(ShownSettings);
        OnNoFuSchuButton();
    }

    protected override void OnDestroy() => model3DChanger.OrNull()?.RemoveListener(OnModelChanged);

    public void OnNoFuSchuButton() => ShowFuSchu(FuSchuType.None, _ => null);

    public void OnRechteckFuSchuButton() => ShowFuSchu(FuSchuType.Rechteck, settings => settings.rechteckFuSchu);

    public void OnTropfenFuSchuButton() => ShowFuSchu(FuSchuType.Tropfen, settings => settings.tropfenFuSchu);

    public void OnRundbogenFuSchuButton() => ShowFuSchu(FuSchuType.Rundbogen, settings => settings.rundbogenFuSchu);

    /// <summary>A pipe that belongs to the stove stays whatever the button says.</summary>
    public void OnPipeOnOffButton()
    {
        if (GetCurrentOfenSettings() is not { } settings)
            return;

        pipeOn = settings.pipeIsPermanentlyVisible ? !pipeOn : settings.parentOfPipe.OrNull() is not { ActiveInHierarchy: true };

        UpdateLabels();
        ShowPipe(settings);
    }

    public void OnFireOnOffButton()
    {
        if (GetCurrentOfenSettings() is not { } settings)
            return;

        Log.Info(this, "OnFireOnOffButton" + (fireOn ? "True" : "False"));
        fireOn = !fireOn;
        UpdateLabels();
        LightOrPutOut(settings);
    }

    /// <summary>The new stove gets the plate shape, the fire and the pipe that the panel shows.</summary>
    public void OnModelChanged()
    {
        var settings = GetCurrentOfenSettings();
        UpdateLabels();
        if (settings is null)
            return;

        switch (currentActiveFuSchu)
        {
            case FuSchuType.Rechteck: OnRechteckFuSchuButton(); break;
            case FuSchuType.Tropfen: OnTropfenFuSchuButton(); break;
            case FuSchuType.Rundbogen: OnRundbogenFuSchuButton(); break;
            default: OnNoFuSchuButton(); break;
        }

        ApplyFireAndPipe(settings);
    }

    /// <returns>None when no model is shown, or, with a logged error, when the model is no stove.</returns>
    public OfenSettings? GetCurrentOfenSettings()
    {
        if (model3DChanger.OrNull()?.loadedSceneObject.OrNull() is not { } model)
            return null;

        if (model.Find<OfenSettings>() is { } settings)
            return settings;

        Log.Error(this, model.Name + NoOfenSettings);
        return null;
    }

    /// <summary>Hides every plate below the parent and shows the one given.</summary>
    public void EnableFuSchu(SceneObject? parent, SceneObject? plate)
    {
        if (parent is not null)
        {
            DisableAllFuSchus(parent);
            parent.SetActive(true);
        }

        plate.SetActiveIfNotNull(true);
        noFuSchuButton.OrNull()?.SceneObject.SetActive(plate is not null);
    }

    public void DisableAllFuSchus(SceneObject parent)
    {
        foreach (var child in parent.Transform.Children.ToArray())
            child.SceneObject.SetActive(false);
    }

    OfenSettings? ShownSettings => model3DChanger.OrNull()?.loadedSceneObject.OrNull()?.Find<OfenSettings>();

    void ShowFuSchu(FuSchuType type, Func<OfenSettings, SceneObject?> plateOf)
    {
        if (GetCurrentOfenSettings() is not { } settings)
            return;

        EnableFuSchu(settings.parentOfFuSchu, plateOf(settings));
        currentActiveFuSchu = type;
    }

    /// <summary>The labels follow the panel's choices even while no stove is shown.</summary>
    void ApplyFireAndPipe(OfenSettings? settings)
    {
        UpdateLabels();
        if (settings is null)
            return;

        settings.parentOfFireParticleSystem.SetActiveIfNotNull(fireOn);
        if (fireOn)
            settings.ActivateFire();

        ShowPipe(settings);
    }

    /// <summary>Putting the fire out fades it, so its parent stays shown until the next stove.</summary>
    void LightOrPutOut(OfenSettings settings)
    {
        if (!fireOn)
        {
            settings.FadeOutFire();
            return;
        }

        settings.parentOfFireParticleSystem.SetActiveIfNotNull(true);
        settings.ActivateFire();
    }

    void ShowPipe(OfenSettings settings) => settings.parentOfPipe.SetActiveIfNotNull(pipeOn || settings.pipeIsPermanentlyVisible);

    void UpdateLabels()
    {
        SetLabel(pipeOnOffButton, pipeOn ? pipeOffText : pipeOnText);
        SetLabel(fireOnOffButton, fireOn ? fireOffText : fireOnText);
    }

    static void SetLabel(Button? button, string text)
    {
        if (PlainText.FirstLabelOf(button.OrNull()?.SceneObject) is { } label)
            label.Text = text;
    }
}

using Zelvo.Ioc;

namespace Zelvo.Voz.DebugPanel;

/// <summary>One element's entry: its name, whether it is initialised and active, and a button for each.</summary>
public sealed class ElementDebugPanelView : View
{
    public Button? InitButton;
    public Button? ActivateButton;
    public Label? initStatusField;
    public Label? activatedStatusField;
    public Label? elementName;
    public Color activeColor = Color.Hex(0xE2582B);
    public Color inactiveColor = Color.Hex(0x8A847C);

    /// <summary>Run once per frame while <see cref="currentlyVisible"/>.</summary>
    public Action? doInUpdateFunction;

    public bool currentlyVisible = true;

    public event Action? settingsAssetHasBeenSet;

    public AbstractElementSettingsAsset? settingsAsset
    {
        get;
        set
        {
            field = value;
            settingsAssetHasBeenSet?.Invoke();
        }
    }

    public void SetInitStatus(bool active)
    {
        if (ActivateButton is not null)
            ActivateButton.Interactable = active;

        Status(initStatusField, active ? "INITIALIZED" : "not initialized", active);
        if (FirstLabel(InitButton) is { } init)
            init.Text = active ? "RemElement" : "AddElement";
        if (FirstLabel(ActivateButton) is { } activate)
            activate.Color = Color.White with { A = active ? 1 : 0.3f };
    }

    public void SetActiveStatus(bool active)
    {
        Status(activatedStatusField, active ? "ACTIVE" : "inactive", active);
        if (FirstLabel(ActivateButton) is { } activate)
            activate.Text = active ? "Deactivate()" : "Activate()";
    }

    protected override void OnUpdate()
    {
        if (currentlyVisible)
            doInUpdateFunction?.Invoke();
    }

    void Status(Label? field, string text, bool active)
    {
        if (field is null)
            return;

        field.Text = text;
        field.Color = active ? activeColor : inactiveColor;
    }

    static Label? FirstLabel(Button? button) => button?.SceneObject.FindInChildren<Label>(includeInactive: true);
}

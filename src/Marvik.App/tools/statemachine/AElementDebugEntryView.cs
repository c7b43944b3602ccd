/*
 * Holds an entry's labels and colours and leaves the decisions to its mediator. Setting
 * settingsAsset raises the event that lets the mediator start, and the mediator then supplies
 * doInUpdateFunction, which OnUpdate runs while the entry is visible.
 */
using Zelvo.Ioc;

namespace Zelvo.Voz.DebugPanel;

/// <summary>An entry of the debug panel's list: an element's name and whether it is initialised and active.</summary>
public abstract class AElementDebugEntryView : View
{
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
            // Stored before the event is raised, so listeners read the new asset. Every assignment
            // raises it, even one of null or the same asset.
            field = value;
            settingsAssetHasBeenSet?.Invoke();
        }
    }

    public virtual void SetInitStatus(bool active) => Status(initStatusField, active ? "INITIALIZED" : "not initialized", active);

    public virtual void SetActiveStatus(bool active) => Status(activatedStatusField, active ? "ACTIVE" : "inactive", active);

    protected override void OnUpdate()
    {
        if (currentlyVisible)
            doInUpdateFunction?.Invoke();
    }

    void Status(Label? field, string text, bool active)
    {
        // A label that isn't assigned is skipped, so an entry may show just one status.
        if (field is null)
            return;

        field.Text = text;
        field.Color = active ? activeColor : inactiveColor;
    }
}

using Zelvo.UIModule;

namespace Marvik.Scenes;

/// <summary>
/// On a phone on its side the configurator turns with the device and lies along the top edge, where in the room it leaves
/// the stove only a low strip above the dock. While <see cref="room"/> is active, this stands the panel upright again at
/// the side of the screen away from the finishes, beside the stove, with its icons upright and its cells lower, so that it
/// fits the low screen's height; elsewhere, as in AR, the turned panel stays as its owner built it.
/// </summary>
public sealed class UprightBesideTheStove : Component
{
    public RotatePanelHelper? rotator;

    /// <summary>Active exactly while the room shows.</summary>
    public SceneObject? room;

    /// <summary>From the screen's edge to the panel, in canvas units.</summary>
    public float margin;

    /// <summary>The panel's cells, and their height while the panel stands beside the stove.</summary>
    public List<LayoutElement> cells = [];

    public float lowCell;

    /// <summary>The turn this component last undid; 0 while the panel lies as built.</summary>
    float undone;

    (Vector2 AnchorMin, Vector2 AnchorMax, Vector2 Pivot, Vector2 Position) built;

    readonly List<float> builtCells = [];

    protected override void OnWake()
    {
        if (Transform is RectTransform panel)
            built = (panel.AnchorMin, panel.AnchorMax, panel.Pivot, panel.AnchoredPosition);

        builtCells.AddRange(cells.Select(cell => cell.PreferredHeight));
    }

    protected override void OnLateUpdate()
    {
        if (!rotator.IsAlive() || Transform is not RectTransform panel)
            return;

        var turn = room.IsAlive() && room.ActiveInHierarchy ? rotator.currentRotation : 0;
        if (turn != undone)
            Place(panel, rotator, turn);

        // The panel's turn counters the parent's, so its icons stand upright as they are; a turn of the device sets them anew.
        if (turn == 0)
            return;

        foreach (var icon in rotator.rotatingIcons)
        {
            if (icon.IsAlive() && icon.LocalRotation != Quaternion.Identity)
                icon.LocalRotation = Quaternion.Identity;
        }
    }

    void Place(RectTransform panel, RotatePanelHelper rotator, float turn)
    {
        undone = turn;
        panel.LocalRotation = Quaternion.Euler(0, 0, -turn);
        // The edge at the top of the turned parent's own frame is the side of the screen that it turns there.
        (panel.AnchorMin, panel.AnchorMax, panel.Pivot, panel.AnchoredPosition) = turn == 0
            ? built
            : (new(0.5f, 1), new(0.5f, 1), new(0.5f, 0.5f), new(0, -margin - (panel.Rect.Width / 2)));
        for (var i = 0; i < cells.Count; i++)
        {
            var height = turn == 0 ? builtCells[i] : lowCell;
            var cell = cells[i].SceneObject.RectTransform;
            (cells[i].PreferredHeight, cell.SizeDelta) = (height, new(cell.SizeDelta.X, height));
        }

        if (turn == 0)
            rotator.RotateIconsTo(-rotator.currentRotation);
    }
}

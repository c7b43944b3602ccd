using Zelvo.Ioc;
using Zelvo.Voz;

namespace Zelvo.StoveConfig;

/// <summary>The configurator's panel: fire, pipe and three floor plates as toggles, and the button that opens the measurements.</summary>
public sealed class StoveConfigUIView : View
{
    public Color activatedColor;
    public Color deactivatedColor;
    public Color backgroundGraphicColor;
    public ToggleButton fireButton = new();
    public ToggleButton pipeButton = new();
    public ToggleButton fuSchu0 = new();
    public ToggleButton fuSchu1 = new();
    public ToggleButton fuSchu2 = new();

    /// <summary>Opens the measurements picture by running its trigger.</summary>
    public SimpleVozTriggerOnButtonClickView? vozTrigger;

    /// <summary>The slide show that the trigger adds; it shows the picture of the stove shown last.</summary>
    public SlideShowElementSettingsAsset? imageElement;

    public IEnumerable<ToggleButton> FuSchus => [fuSchu0, fuSchu1, fuSchu2];

    public void ResetStoveConfig()
    {
        foreach (var toggle in new[] { fireButton, pipeButton, fuSchu0, fuSchu1, fuSchu2 })
            toggle.SetToggleDeactivated();
    }
}

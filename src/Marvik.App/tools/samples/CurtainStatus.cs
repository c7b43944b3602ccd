using Zelvo.Blending;
using Zelvo.Ioc;

namespace Marvik.Scenes;

/// <summary>Shows the curtain's state in a label each frame.</summary>
public sealed class CurtainStatus : View
{
    public Label? status;

    [Inject] BlendingService curtain = null!;

    protected override void OnUpdate()
    {
        if (status is not null && curtain is not null)
            status.Text = $"Curtain: {curtain.status}";
    }
}

using Zelvo.Ioc;

namespace Zelvo.Voz;

/// <summary>A button that paints the shown 3D model, and itself, in a random colour.</summary>
public sealed class Model3DConfigView : View
{
    public Button? buttonToChangeColorRandomly;

    public void SetButtonActive(bool active) => buttonToChangeColorRandomly.SetButtonActiveIfNotNull(active);

    public void ChangeButtonColorTo(Color color)
    {
        if (!buttonToChangeColorRandomly.IsAlive())
            return;

        // A button drawn on a plate of its own has its picture there.
        if ((buttonToChangeColorRandomly.Find<Image>() ?? buttonToChangeColorRandomly.TargetGraphic as Image) is { } image)
            image.Color = color;
    }
}

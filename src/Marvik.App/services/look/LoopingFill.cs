namespace Marvik.Scenes;

/// <summary>Fills an image round and round, as a progress ring does while it waits.</summary>
public sealed class LoopingFill : Component
{
    public Image? Target { get; set; }
    public float Seconds { get; set; } = 2;

    protected override void OnStart()
    {
        if (Target is not { } image)
            return;

        Tween.Between(0, 1, Seconds, share => image.FillAmount = share).Eased(Ease.InOutSine).Looped(Tween.Endless, LoopMode.Yoyo).For(this);
    }
}

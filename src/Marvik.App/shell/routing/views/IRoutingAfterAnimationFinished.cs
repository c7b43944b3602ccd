/// <summary>A button animation that a routing button plays before it routes.</summary>
public interface IRoutingAfterAnimationFinished
{
    /// <param name="onAnimationFinished">To be called once, when the animation has finished.</param>
    void StartAnimation(Action onAnimationFinished);

    void ResetToStart();
}

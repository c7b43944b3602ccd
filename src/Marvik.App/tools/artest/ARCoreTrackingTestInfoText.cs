namespace Zelvo.ARTest;

/// <summary>The tracking line in a black strip along the left half of the screen's bottom, drawn afresh each frame.</summary>
public sealed class ARCoreTrackingTestInfoText : Component
{
    ImmediateOverlay? overlay;

    protected override void OnLateUpdate()
    {
        overlay = overlay.OrNull() ?? SceneObject.GetOrAdd<ImmediateOverlay>();
        var h = Screen.Height * 2 / 100;
        var rect = new Rect(0, 0, Screen.Width / 2, h);
        overlay.Box(rect, Color.Black);
        overlay.Label(rect, ArCoreTestStatus.Line(), h, Color.White);
    }
}

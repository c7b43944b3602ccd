using Zelvo.ARKit.Sdk;

namespace Zelvo.ARKit;

/// <summary>While enabled: hit-tests each new touch on the found planes and moves its hit transform to the hit.</summary>
public sealed class ZelvoArKitHitTest : Component
{
    public Transform? m_HitTransform;

    protected override void OnUpdate()
    {
        if (m_HitTransform is null || !Input.FirstTouchBegan(out var touch))
            return;

        var point = new Vector2(touch.X / Screen.Width, touch.Y / Screen.Height);
        if (ARKitSession.Current.HitTest(point, HitTestResultType.ExistingPlaneUsingExtent) is [var hit, ..])
            m_HitTransform.Pose = hit.WorldTransform;
    }
}

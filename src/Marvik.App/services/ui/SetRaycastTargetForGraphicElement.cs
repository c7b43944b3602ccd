namespace Zelvo.Pendra;

/// <summary>Sets at start whether the graphic on its object takes touches.</summary>
public sealed class SetRaycastTargetForGraphicElement : Component
{
    public bool raycastTarget;

    protected override void OnStart()
    {
        if (Find<Graphic>() is { } graphic)
            graphic.RaycastTarget = raycastTarget;
    }
}

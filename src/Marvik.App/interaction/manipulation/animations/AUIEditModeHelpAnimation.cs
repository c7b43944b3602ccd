/// <summary>The help the ground marker shows at the object in edit mode.</summary>
public abstract class AUIEditModeHelpAnimation : Component
{
    public abstract void PositionAt(Vector3 worldPosition);

    public abstract void RotateTo(Quaternion worldRotation);

    public abstract void ShowAnimation();

    public abstract void HideAnimation();
}

namespace Zelvo.UIModule;

/// <summary>Turns a panel by a quarter for landscape use while its icons stay upright, and swaps objects between the two uses.</summary>
public sealed class RotatePanelHelper : Component
{
    public RectTransform? panel;
    public List<RectTransform> rotatingIcons = [];
    public List<SceneObject> disableInLandscape = [];
    public List<SceneObject> disableInHorizontal = [];

    /// <summary>Degrees.</summary>
    public float currentRotation;

    public void RotateToLandscapeRight()
    {
        DisableSceneObjects(isLandscape: true);
        RotateTo(-90);
    }

    public void RotateToLandscapeLeft()
    {
        DisableSceneObjects(isLandscape: true);
        RotateTo(90);
    }

    public void RotateToPortrait()
    {
        DisableSceneObjects(isLandscape: false);
        RotateTo(0);
    }

    public void DisableSceneObjects(bool isLandscape)
    {
        foreach (var each in disableInLandscape)
            each.OrNull()?.SetActive(!isLandscape);

        foreach (var each in disableInHorizontal)
            each.OrNull()?.SetActive(isLandscape);
    }

    /// <summary>A turn from one landscape side straight to the other keeps the insets, which fit both.</summary>
    public void RotateTo(float desiredAngle)
    {
        RotateIconsTo(-desiredAngle);
        if (panel.IsAlive())
        {
            panel.LocalRotation = Quaternion.Euler(0, 0, desiredAngle);
            var inset = desiredAngle == 0 ? 0 : MathF.Abs(panel.Width - panel.Height) / 2;
            if (MathF.Abs(desiredAngle) + MathF.Abs(currentRotation) != 180)
                panel.SetRectTransform(inset, inset, inset, inset);
        }

        currentRotation = desiredAngle;
    }

    public void RotateIconsTo(float angle)
    {
        foreach (var icon in rotatingIcons)
        {
            if (icon.IsAlive())
                icon.LocalRotation = Quaternion.Euler(0, 0, angle);
        }
    }
}

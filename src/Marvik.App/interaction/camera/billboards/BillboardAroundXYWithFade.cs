/// <summary>
/// Faces the camera like <see cref="BillboardAroundXY"/>, and fades its labels out as the camera moves round away from the
/// side it faced at the start: fully visible within <see cref="minDeltaAngleToStartFade"/> of it, invisible and untappable
/// beyond a further <see cref="maxDeltaAngleToSetInvisible"/>.
/// </summary>
public sealed class BillboardAroundXYWithFade : ABillboard
{
    /// <summary>Degrees, 0..180.</summary>
    public float minDeltaAngleToStartFade = 15;

    /// <summary>Degrees, 0..180.</summary>
    public float maxDeltaAngleToSetInvisible = 20;

    Button? button;
    List<Label> labels = [];
    Vector3 _initialFadeAroundVector;
    Vector3 currentCameraVector;
    float threshold;
    float threshholdFade;
    float scalarProduct;
    float percentage;
    bool _forceVisibility;

    public void ForceVisibility(bool force)
    {
        _forceVisibility = force;
        SetButtonInteractable(force);
        if (force)
            ChangeAlpha(1);
    }

    /// <returns>Where the input lies between the two, held to 0..1.</returns>
    public static float RangePercentage(float input, float min, float max) => Maths.Clamp01((input - min) / (max - min));

    public void SetButtonInteractable(bool interactable)
    {
        if (button.IsAlive())
            button.Interactable = interactable;
    }

    /// <summary>Every label keeps its colour and gets the alpha.</summary>
    public void ChangeAlpha(float alpha)
    {
        foreach (var label in labels)
            label.Color = label.Color with { A = alpha };
    }

    public void CalculateThresholds()
    {
        threshold = MathF.Cos(minDeltaAngleToStartFade * Maths.DegToRad);
        threshholdFade = MathF.Cos((minDeltaAngleToStartFade + maxDeltaAngleToSetInvisible) * Maths.DegToRad);
    }

    protected override void InitBillboard()
    {
        CalculateThresholds();
        _initialFadeAroundVector = Horizontal(-RectTransform.Forward);
        button = Find<Button>();
        labels = SceneObject.FindAllInChildren<Label>(includeInactive: true);
    }

    protected override void UpdateBillboard()
    {
        FaceCamera(keepX: true);
        if (_forceVisibility)
            return;

        currentCameraVector = Horizontal(-m_Camera!.Transform.Forward);
        scalarProduct = Vector3.Dot(_initialFadeAroundVector, currentCameraVector);
        percentage = RangePercentage(scalarProduct, threshholdFade, threshold);
        if (percentage <= 0)
        {
            SetButtonInteractable(false);
            ChangeAlpha(0);
            return;
        }

        // The alpha follows one frame after the button comes back.
        if (button.OrNull()?.Interactable != false)
            ChangeAlpha(MathF.Min(percentage, 1));

        SetButtonInteractable(true);
    }

    static Vector3 Horizontal(Vector3 direction) => new Vector3(direction.X, 0, direction.Z).Normalized;
}

namespace Zelvo.ProductVariants;

/// <summary>Switches a model's finish through an integer parameter of the animator on the same object.</summary>
public sealed class zelvoMaterialSwapper : Component
{
    public int VariationCount;
    public string ColorIndexParam = "colorIndex";
    public Animator? myAnim;
    public int ColorIndexParamId;

    /// <summary>An index outside the variations changes nothing.</summary>
    public void SwapMaterial(int index)
    {
        if (myAnim.IsAlive() && index >= 0 && index < VariationCount)
            myAnim.SetInteger(ColorIndexParamId, index);
    }

    protected override void OnStart()
    {
        myAnim = Find<Animator>();
        if (myAnim.IsAlive())
            ColorIndexParamId = Animator.StringToHash(ColorIndexParam);
    }
}

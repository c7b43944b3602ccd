namespace Zelvo.ProductVariants;

/// <summary>Sets the animator's colour index to <see cref="Index"/> once <see cref="DoSwitch"/> asks for it.</summary>
public sealed class ColorSwitcher : Component
{
    const string ColorIndex = "colorIndex";

    public Animator? myAnim;

    /// <summary>Carried for editor data; the parameter is always "colorIndex".</summary>
    public string colorIndex = "";

    public int ColorIndexParamId;
    public int Index;

    /// <summary>A one-shot request.</summary>
    public bool DoSwitch;

    public void SwitchColorToIndex() => myAnim.OrNull()?.SetInteger(ColorIndexParamId, Index);

    protected override void OnStart()
    {
        myAnim = Find<Animator>();
        ColorIndexParamId = Animator.StringToHash(ColorIndex);
    }

    protected override void OnUpdate()
    {
        if (!DoSwitch)
            return;

        DoSwitch = false;
        SwitchColorToIndex();
    }
}

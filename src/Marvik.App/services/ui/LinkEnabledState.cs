namespace Zelvo;

/// <summary>Keeps an object active while this component is enabled, or, inverted, while it is disabled.</summary>
public sealed class LinkEnabledState : Component
{
    public SceneObject? ObjectToLink;
    public bool Invert;

    protected override void OnEnable() => ObjectToLink.OrNull()?.SetActive(!Invert);

    protected override void OnDisable() => ObjectToLink.OrNull()?.SetActive(Invert);
}

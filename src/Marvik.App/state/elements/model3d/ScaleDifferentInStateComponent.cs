namespace Zelvo.Voz;

/// <summary>In a model's template: the local scale the model takes while that state is current.</summary>
public sealed class ScaleDifferentInStateComponent : Component
{
    public StateEnum state;
    public Vector3 scaleFactor = Vector3.One;
}

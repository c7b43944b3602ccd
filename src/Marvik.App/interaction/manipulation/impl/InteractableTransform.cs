namespace Zelvo.ObjectManipulationModule.Impl;

/// <summary>One manipulable part of an object: what is changed, and through which colliders.</summary>
public sealed class InteractableTransform : Component
{
    /// <summary>Empty means the name of <see cref="targetTransform"/>.</summary>
    public string id = "";

    public Transform? targetTransform;
    public bool useRotation;
    public ColliderRotation colliderRotation = new();
    public RotationInteractionType rotationType;

    /// <summary>The gesture is taken anywhere on the screen, not only on the collider.</summary>
    public bool useGlobalRotationGesture;

    public bool useScale;
    public ColliderScale colliderScale = new();
    public bool allowGlobalScaleViaPinch;
    public bool useTranslation;
    public ColliderTranslation colliderTranslation = new();
}

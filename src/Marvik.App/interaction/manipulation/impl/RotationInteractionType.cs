namespace Zelvo.ObjectManipulationModule.Impl;

/// <summary>A one-finger drag over the collider, or the two-finger rotate gesture.</summary>
public enum RotationInteractionType { singleTouch = 0, gesture = 1 }

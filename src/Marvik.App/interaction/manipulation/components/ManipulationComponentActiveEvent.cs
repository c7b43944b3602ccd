namespace Zelvo.ObjectManipulationModule.Impl;

/// <summary>Raised by a gesture component with itself and what it changes.</summary>
public sealed class ManipulationComponentActiveEvent : EngineEvent<AManipulationComponent, ObjectManipulationType>;

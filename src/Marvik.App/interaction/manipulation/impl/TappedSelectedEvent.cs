/*
 * Event raised with the entry whose collider was tapped.
 */
using Zelvo.ObjectManipulationModule.Api;

namespace Zelvo.ObjectManipulationModule.Impl;

public sealed class TappedSelectedEvent : EngineEvent<TappedEditModeObjectVO>;

using Zelvo.Ioc;

namespace Zelvo.ObjectManipulationModule.Impl;

/// <summary>Makes the stove placed on the found floor the object in edit mode, and closes edit mode when it is no longer placed.</summary>
public sealed class ArEditModeBridgeView : View;

using Zelvo.Ioc;

namespace Marvik.Shell;

/// <summary>The anchor of the UI scene; it has no behaviour of its own.</summary>
public sealed class UIView : View;

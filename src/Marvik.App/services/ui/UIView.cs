using Zelvo.Ioc;

namespace Zelvo.UIModule;

/// <summary>The UI scene's anchor.</summary>
public sealed class UIView : View;

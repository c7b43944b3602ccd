using Zelvo.Ioc;

namespace Zelvo.UIModule;

/// <summary>A button with this id was clicked.</summary>
public sealed class OnButtonClickedSignal : Signal<string>;

using Zelvo.Ioc;

namespace Zelvo.UIModule;

/// <summary>The safe scene's anchor for the dialogs that signals ask for.</summary>
public sealed class DialogBoxView : View;

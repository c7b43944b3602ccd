using Zelvo.Ioc;

namespace Zelvo.InternationalisationModule.Runtime;

/// <summary>Wires a drop-down chooser: its choices dispatch the change, and it opens on the current code.</summary>
public abstract class ADropDownChooserViewMediator(ADropDownChooserView view, Signal registered) : Mediator
{
    protected override void OnRegister()
    {
        view.AddButtonListeners(Choose);
        registered.Dispatch();
        view.Init(CurrentCode());
    }

    protected override void OnRemove() => view.RemoveButtonListeners();

    protected abstract void Choose(string code);

    protected abstract string CurrentCode();
}

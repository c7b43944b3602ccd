using Zelvo.Ioc;
using Zelvo.Voz;

namespace Marvik.App.Tests.State.Elements;

/// <summary>A state-machine world in the 3D room with the element context made, and a place for bundle files.</summary>
sealed class ElementWorld : IDisposable
{
    public ElementWorld(Action<Context>? moreBindings = null)
    {
        Voz = new VozWorld();
        moreBindings?.Invoke(Voz.Context);
        Voz.AddState(StateEnum.Room3DState);
        Voz.Get<InitElementContextSignal>().Dispatch();
        Voz.ChangeState(StateEnum.Room3DState);
        Voz.StepUntil(() => Voz.Current == StateEnum.Room3DState);
    }

    public VozWorld Voz { get; }

    public static string DataFolder => Application.Folders.PersistentData;

    public T Make<T>(AbstractElementSettingsAsset asset) where T : AbstractElement =>
        (T)asset.InstantiateElementUnderParent(Voz.Elements.GetElementParent());

    /// <summary>Initialises the element and steps until its initialisation has ended.</summary>
    public Promise Init(AbstractElement element)
    {
        var ready = element.InitElement(Voz.States.GetCurrentState());
        StepUntil(() => ready.State != PromiseState.Pending);
        return ready;
    }

    /// <summary>Steps, letting the bundle reads off the main thread finish before each frame.</summary>
    public void StepUntil(Func<bool> condition) => Voz.StepUntil(() =>
    {
        Background.WaitUntilIdle();
        return condition();
    });

    public void Dispose() => Voz.Dispose();
}

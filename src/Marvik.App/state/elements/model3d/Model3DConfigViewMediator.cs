/*
 * Each tap draws one random colour for both the model's material and the button. The model is
 * painted only when one is added and its component set is a SimpleModel3DElementComponents with a
 * renderer; otherwise a warning is logged and the button alone changes.
 */
using Zelvo.Ioc;

namespace Zelvo.Voz;

/// <summary>Reaches the shown model through the registry of component sets, without knowing the element that shows it.</summary>
public sealed class Model3DConfigViewMediator(Model3DConfigView view, IModel3DElementsModel<IModel3DElementComponents> model) : Mediator
{
    protected override void OnRegister() => view.buttonToChangeColorRandomly.AddButtonOnClickListenerIfButtonNotNull(ChangeColor);

    protected override void OnRemove() => view.buttonToChangeColorRandomly.RemoveButtonOnClickListenerIfButtonNotNull(ChangeColor);

    void ChangeColor()
    {
        // NextSingle gives each channel a value from 0 up to, but not including, 1.
        var color = new Color(Random.Shared.NextSingle(), Random.Shared.NextSingle(), Random.Shared.NextSingle());
        if (!model.AnyModel3DAdded())
            Log.Warning(this, "Cannot change color of 3d Model because none is added in model.");
        else if (model.GetModel3DComponents() is SimpleModel3DElementComponents { meshRenderer: { } renderer })
            renderer.Material?.Set(Shaders.Color, color);
        else
            Log.Warning(this, $"The shown model's {model.GetModel3DComponents().GetType().Name} has no renderer to paint.");

        view.ChangeButtonColorTo(color);
    }
}

/*
 * Checks the button that recolours the 3D model on show. The context binds the model registry and
 * the view's mediator, and the constructor then adds a canvas with the button and its view. One
 * test shows an animated model and clicks; the other clicks with none shown. Both invoke OnClick
 * directly and read the result from ButtonColor and the model's material.
 */
using Marvik.Scenes;
using Zelvo.Ioc;
using Zelvo.Voz;

namespace Marvik.App.Tests.State.Elements;

public sealed class Model3DConfigViewTests : IDisposable
{
    readonly ElementWorld world = new(context =>
    {
        context.InjectionBinder.Bind<IModel3DElementsModel<IModel3DElementComponents>>().To<Model3DElementsModel<IModel3DElementComponents>>()
            .ToSingleton().CrossContext();
        context.MediationBinder.Bind<Model3DConfigView>().To<Model3DConfigViewMediator>();
    });

    readonly Button button;

    public Model3DConfigViewTests()
    {
        var canvas = new SceneObject("Canvas", ui: true);
        canvas.Add<Canvas>();
        button = canvas.IconButton("Colour", Icons.Finish, Looks.Secondary);
        canvas.Add(new Model3DConfigView { buttonToChangeColorRandomly = button });
    }

    public void Dispose() => world.Dispose();

    /// <summary>
    /// Reads the colour off the button's target graphic; the cast fails the test if that graphic is
    /// not an Image.
    /// </summary>
    Color ButtonColor => ((Image)button.TargetGraphic!).Color;

    [Fact]
    public void A_click_paints_the_shown_model_s_own_material_and_the_button_alike()
    {
        var shared = new Material(Shaders.Standard);
        var box = SceneObject.Template("Box");
        box.Add(new MeshRenderer { SharedMaterial = shared });
        var element = world.Make<AnimatedModel3DElement>(new AnimatedModel3DElementSO { Name = "animated", template = ElementTemplates.AnimatedModel("Animated", box) });
        world.Init(element);
        element.ActivateElement();
        // The model has to be active before the click, since a click without a shown model colours
        // only the button.
        world.Voz.Test.WaitUntil(() => element.view!.model3D!.ActiveSelf, 3);

        button.OnClick.Invoke();

        var renderer = element.view!.model3D!.Get<MeshRenderer>();
        Assert.Equal(ButtonColor, renderer.Material!.GetColor(Shaders.Color));
        // The renderer must hold a material of its own. Painting the shared one would recolour
        // everything else that uses it, so that one has to stay white.
        Assert.NotSame(shared, renderer.Material);
        Assert.Equal(Color.White, shared.GetColor(Shaders.Color));
    }

    [Fact]
    public void Without_a_shown_model_a_click_colours_only_the_button_and_warns()
    {
        var before = ButtonColor;

        button.OnClick.Invoke();

        Assert.NotEqual(before, ButtonColor);
        Assert.Contains(world.Voz.Warnings, line => line.EndsWith("Cannot change color of 3d Model because none is added in model."));
    }
}

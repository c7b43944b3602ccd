/*
 * Builds the scene that the adapter samples have in common, with the adapter's bindings and init
 * view passed in by the caller. The context view goes on the root first, then the init view, the
 * sun, the hidden stove and the readout. Last comes the sample view, which carries the references
 * that its mediator works on.
 */
using Zelvo.AppHandler;
using Zelvo.ARNote;
using Zelvo.CommonUtilityModule;
using Zelvo.Ioc;
using Zelvo.sdkManager;

namespace Marvik.Scenes;

/// <summary>What the adapters' room samples share: the context with the adapter's list, the sun, the stove to place and a readout.</summary>
public static class ARStoveSample
{
    public static void Build(Scene scene, string name, string adapterName, Action<Context> adapterBindings, Func<SceneObject, ASDKInitView> initView)
    {
        var root = new SceneObject(name);
        root.Add(new SampleContextView
        {
            bindingLists =
            [
                ApplicationHandlerBindings.MapCoreBindings, ARNoteBindings.MapCoreBindings, ARSDKManagerModuleBindings.MapCoreBindings,
                CommonUtilityModuleBindings.MapCoreBindings, adapterBindings,
                context => context.MediationBinder.Bind<ARStoveSampleView>().To<ARStoveSampleViewMediator>(),
            ],
        });

        initView(root).autoStart = true;
        var sun = root.Child("Sun");
        sun.Transform.Rotation = Quaternion.Euler(45, -60, 0);
        // The mediator scales its own SunIntensity, also 1.1, by the light estimate; change both
        // together, or the sun will jump at the first estimate.
        var light = sun.Add(new Light { Type = LightType.Directional, Intensity = 1.1f, Shadows = LightShadows.Soft, ShadowStrength = 0.6f });

        var stove = root.Child("Stove");
        // Hidden until the mediator has an anchor to stand it on and activates it.
        stove.SetActive(false);
        stove.Child("Model").Add<StoveSampleLoader>();

        var canvas = scene.Overlay(root.Name + "Readout");
        var bar = canvas.Panel("Bar", Theme.Graphite.WithAlpha(0.82f)).AtTop(48);
        // Starts empty; the mediator writes the text when it registers.
        var readout = bar.Label("Readout", "", Theme.Body(), Theme.OnGraphite, HorizontalAlignment.Center);
        readout.SceneObject.Fill(new Insets(24, 24, 0, 0));

        root.Child("Sample").Add(new ARStoveSampleView { stove = stove, sun = light, readout = readout, adapterName = adapterName });
    }
}

/*
 * Builds a running app for the screenshot and gallery cases, with recorders in place of the
 * handset's system, permissions and screen. The constructor first makes the test world, then
 * provides the Java runtime and the screen capture, then creates the context with its bindings and
 * mediators, and last steps one frame. Cases set the recorders' switches, act through signals or
 * taps, and read back what was recorded. The captured frame is delivered through the world's
 * queue, so a case has to step or wait before it sees a result.
 */
using Marvik.App.Tests.Services.Native;
using Marvik.Scenes;
using Zelvo.CommonUtilityModule;
using Zelvo.ImageUtilityModule;
using Zelvo.InternationalisationModule.Runtime;
using Zelvo.Ioc;
using Zelvo.Java;
using Zelvo.NativePluginsModule;

namespace Marvik.App.Tests.Services.ImageUtility;

/// <summary>The image-utility module over the handset as the desktop plays it, with a screen that reads back as one colour.</summary>
sealed class ImageWorld : IDisposable
{
    readonly Context context;

    public ImageWorld()
    {
        // Must come first: Gallery lies under the data folder of App and is read on the next line.
        App = new(screen: ScreenMetrics.Tablet());
        Java = new(new NativeDialogModal(), System, new HandsetGallery(Gallery), Permissions);
        // Provided before the context exists, so code that runs while binding already meets the
        // recorders.
        App.Platform.Provide<IJavaRuntime>(Java).Provide<IScreenCapture>(Screen);
        // The tests press buttons through simulated taps, which need an event system and a pointer
        // module in the scene.
        new SceneObject("EventSystem").Add<EventSystem>().SceneObject.Add<PointerInputModule>();
        context = BindingContextView.Create(
            CommonUtilityModuleBindings.MapCoreBindings,
            InternationalisationModuleBindings.MapCoreBindings,
            ZelvoNativePluginsBinding.MapCoreBindings,
            ImageUtilityBindings.MapCoreBindings,
            ImageUtilityBindings.MapBindings,
            context => context.MediationBinder.Bind<TakeScreenshotI18NView>().To<TakeScreenshotI18NViewMediator>(),
            context => context.MediationBinder.Bind<TakeScreenShotOpenWithChooserView>().To<TakeScreenShotOpenWithChooserViewMediator>());
        App.Step();
    }

    public TestWorld App { get; }
    public HandsetJava Java { get; }
    public HandsetPermissions Permissions { get; } = new();
    public SystemRecorder System { get; } = new();
    public RecordedScreen Screen { get; } = new();
    public string Gallery => Path.Combine(App.DataFolder, "gallery");

    public T Get<T>() => context.InjectionBinder.GetInstance<T>();

    public void Dispose() => App.Dispose();

    /// <summary>Hands over a frame of the screen's size in one colour, or fails while told to.</summary>
    public sealed class RecordedScreen : IScreenCapture
    {
        public bool Fails { get; set; }

        public int Captures { get; private set; }

        public void CaptureNextFrame(Action<Texture> captured, Action<string> failed)
        {
            // Counted before the failure switch is looked at, so a failed request counts too, and
            // zero means that no capture was asked for.
            Captures++;
            var world = World.Current;
            if (Fails)
            {
                // The answer is posted, not given inside the call. This leaves a test time to look
                // at the hidden controls, or to leave the screen, before the outcome arrives.
                world.Post(() => failed("the screen is gone"));
                return;
            }

            var pixels = new byte[Zelvo.Engine.Screen.Width * Zelvo.Engine.Screen.Height * 4];
            // Four bytes to a pixel, with the fourth, the alpha, at 0. The stored picture is
            // expected to have 255 there, so a case can tell that saving made it opaque.
            for (var at = 0; at < pixels.Length; at += 4)
                (pixels[at], pixels[at + 1], pixels[at + 2], pixels[at + 3]) = (226, 88, 43, 0);

            var frame = new Texture(Zelvo.Engine.Screen.Width, Zelvo.Engine.Screen.Height, pixels);
            world.Post(() => captured(frame));
        }
    }
}

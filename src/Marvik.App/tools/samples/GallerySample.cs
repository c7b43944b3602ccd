using Zelvo.Blending;
using Zelvo.CommonUtilityModule;
using Zelvo.GalleryMenu;
using Zelvo.InternationalisationModule.Runtime;
using Zelvo.Ioc;
using Zelvo.RoutingModule.Api;
using Zelvo.RoutingModule.Impl;
using Zelvo.sdkManager;
using Zelvo.UpdateContentModule.Api;
using Zelvo.Voz;

namespace Marvik.Scenes;

/// <summary>
/// The gallery screen on two made-up galleries whose room pictures are drawn at start into the data folder, with the state
/// machine that opens their slide shows.
/// </summary>
public static class GallerySample
{
    public const string Name = "Gallery";

    public static void Build(Scene scene)
    {
        SampleInput.Events(scene);

        var root = scene.Add("SampleContext");
        root.Child("NotARState").Add<NotARStateView>();
        root.Add<GallerySampleContextView>();
        BlendingCurtain.Build(scene.Add("Blending", ui: true));

        // The sample has neither header nor dock to keep clear of.
        GalleryMenuScene.Unrouted(scene, GalleryMenuScene.Metrics.Current with { HeaderRoom = 0, DockRoom = 0 });
    }

    /// <summary>Two galleries of room pictures: five under a translated title, three under a plain one.</summary>
    public static List<ContainerGalleryMenu> Galleries(I18N_Model translations)
    {
        var folder = Path.Combine(Application.Folders.PersistentData, "samples", "gallery");
        Directory.CreateDirectory(folder);
        var codec = Platform.Current.Get<IPictureCodec>();
        List<ContainerFile> Pictures(int first, int count) => [.. Enumerable.Range(first, count).Select(seed =>
        {
            var file = $"room_{seed}.png";
            File.WriteAllBytes(Path.Combine(folder, file), codec.EncodePng(SamplePictures.Room(seed, 640, 480)));
            return new ContainerFile([new ContainerPath($"samples/gallery/{file}", null)], DateTime.UnixEpoch, inAppIntegrated: false);
        })];

        translations.ExtendLanguages("sample_gallery_living", new Dictionary<string, string> { ["DE"] = "Wohnen mit Feuer", ["EN"] = "Living with fire" });
        var living = new ContainerText { containerTextPairs = [new("Wohnen mit Feuer", "DE"), new("Living with fire", "EN")], I18NToken = "sample_gallery_living" };
        var cabin = new ContainerText { containerTextPairs = [new("Hütte am See", null)] };
        var (first, second) = (Pictures(0, 5), Pictures(5, 3));
        return [new(living, first, first), new(cabin, second, second)];
    }
}

/*
 * Builds a fresh UI tree on each call of Open, with a full paper sheet, a framed picture and a
 * close button whose handler destroys the root and with it everything that call made, so no state
 * is kept between calls.
 */
namespace Marvik.Scenes;

/// <summary>The measurements drawing over the sample, on paper, until its close button is tapped.</summary>
static class MeasurementsSheet
{
    public static void Open(Texture picture)
    {
        var root = new SceneObject("MeasurementsSheet", ui: true);
        root.Add(new Canvas { SortingOrder = 20 });
        root.Add(new CanvasScaler { Mode = ScaleMode.ConstantPhysicalSize, ReferenceDpi = 132 });
        root.Add<GraphicRaycaster>();
        var sheet = root.Panel("Sheet", Theme.Paper).Fill();
        var card = sheet.Card("Frame").Size(752, 592);
        card.Node("Image").Fill(new Insets(16)).Add(new Image { Texture = picture, PreserveAspect = true, RaycastTarget = false });
        sheet.IconButton("Close", Icons.Close, Looks.Secondary).SceneObject.At(new(1, 1), new(-24, -24))
            .Get<Button>().OnClick.AddListener(() => root.Destroy());
    }
}

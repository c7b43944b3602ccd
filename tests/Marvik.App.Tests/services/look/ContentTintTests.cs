/*
 * Checks that a control's state tints the texts below it, except those under a part that carries
 * OwnColours. Colours are read after a world step, before and after the button is disabled.
 */
using Marvik.Scenes;

namespace Marvik.App.Tests.Scenes;

public sealed class ContentTintTests
{
    [Fact]
    public void A_control_tints_its_texts_by_its_state_but_leaves_a_part_with_its_own_colours_alone()
    {
        using var world = new TestWorld();
        var canvas = new SceneObject("Canvas", ui: true);
        canvas.Add<Canvas>();
        var button = canvas.TextButton("Done", "Done", Looks.Primary);
        var card = button.SceneObject.Card("Card");
        card.Add<OwnColours>();
        var cardText = card.Label("Text", "Drag to move", Theme.Caption(), Theme.Muted);

        world.Step();
        var buttonText = button.SceneObject.FindChild("Text")!.Get<Label>();
        Assert.Equal(Looks.Primary.Content, buttonText.Color);
        Assert.Equal(Theme.Muted, cardText.Color);

        button.Interactable = false;
        world.Step();
        // The disabled text is fainter; the card's text keeps its exact colour.
        Assert.True(buttonText.Color.A < Looks.Primary.Content.A);
        Assert.Equal(Theme.Muted, cardText.Color);
    }
}

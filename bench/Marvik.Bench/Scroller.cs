/*
 * Jumps the card's enclosing ScrollRect to a position worked out from the card's index, and tells
 * by its velocity whether it still moves.
 */
using Zelvo.Engine.UI;

namespace Marvik.Bench;

/// <summary>Moves the menu's list as a swipe would, to bring a card into view.</summary>
static class Scroller
{
    public static void Towards(SceneObject card)
    {
        if (card.FindInParents<ScrollRect>() is not { } list)
            return;

        var cards = Scenery.ProductCards();
        // The first card maps to 0 and the last to 1, so index 2 of five gives 0.5; a lone card
        // would divide 0 by 0.
        list.HorizontalNormalizedPosition = cards.Count < 2 ? 0 : (float)IndexOf(cards, card) / (cards.Count - 1);
    }

    public static bool IsMoving(SceneObject card) => card.FindInParents<ScrollRect>() is { } list && list.Velocity.Length() > 1;

    static int IndexOf(IReadOnlyList<SceneObject> cards, SceneObject card)
    {
        for (var i = 0; i < cards.Count; i++)
        {
            if (cards[i] == card)
                return i;
        }

        // A card not in the list counts as the first.
        return 0;
    }
}

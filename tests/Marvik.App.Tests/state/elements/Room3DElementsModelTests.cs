/*
 * Checks that the room's model answers with the components saved last, and that a removal clears
 * that answer while the other entry stays in the dictionary. Model, elements and warnings all come
 * from one ElementWorld bound with the room's own bindings.
 */
using Zelvo.Room3D;
using Zelvo.Voz;

namespace Marvik.App.Tests.State.Elements;

public sealed class Room3DElementsModelTests : IDisposable
{
    readonly ElementWorld world = new(Room3DPropertyBindings.MapCoreBindings);

    public void Dispose() => world.Dispose();

    TemplateElement Element(string name) => world.Make<TemplateElement>(new TemplateElementSettingsAsset { Name = name });

    [Fact]
    public void The_room_answers_with_the_model_saved_last_and_forgets_it_on_any_removal()
    {
        var room = world.Voz.Get<Room3DElementsModel>();
        var (first, last) = (new Room3DModelComponents(new SceneObject("First")), new Room3DModelComponents(new SceneObject("Last")));
        var (one, two) = (Element("one"), Element("two"));

        Assert.Null(room.GetParentGO());
        room.Save3DModel(one, first);
        room.Save3DModel(two, last);
        Assert.Same(last.room3DPivot, room.GetRoom3DPivot());
        // Takes out the entry that was not saved last, so the null below shows that the answer is
        // dropped on this removal too.
        room.Remove3DModel(first);

        Assert.Null(room.GetRoom3DModelComponents());
        Assert.Equal(two, Assert.Single(room.dictElementRoom3DProperty).Key);
        // The whole list is compared in order, so one further warning would fail the test.
        Assert.Equal(
        [
            "[Room3DElementsModel] No Room3DModelComponents are added in model.",
            "[Room3DElementsModel] TODO: Handling for several 3D Models with Room3DModelComponents, "
                + "currently the last saved one is considered only.",
        ], world.Voz.Warnings);
    }
}

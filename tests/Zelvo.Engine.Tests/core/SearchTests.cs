/*
 * Checks the order and the filters of component searches, below one object and over the whole
 * stage. Both tests search the same small tree from Tree, whose inactive Ash pan shows what
 * includeInactive adds. Results are compared by object name, so a wrong visiting order fails as
 * well as a wrong set.
 */
namespace Zelvo.Engine.Tests;

public sealed class SearchTests
{
    interface IPart;

    sealed class Part : Component, IPart;

    sealed class Other : Component;

    [Fact]
    public void Searches_go_depth_first_in_sibling_order_from_the_object_itself_and_match_interfaces()
    {
        using var app = new TestWorld();
        var (stove, _) = Tree();

        Assert.Equal(["Stove", "Door", "Handle", "Pipe"], stove.FindAllInChildren<IPart>().Select(Name));
        Assert.Equal(["Stove", "Door", "Handle", "Ash pan", "Pipe"], stove.FindAllInChildren<IPart>(includeInactive: true).Select(Name));
        Assert.Same(stove.Find<Part>(), stove.FindInChildren<IPart>());
        Assert.Equal("Door", stove.FindChild("Door")!.FindInChildren<Part>()!.Name);
        // The only Other sits on the inactive Ash pan, so the plain search finds nothing.
        Assert.Null(stove.FindInChildren<Other>());
        Assert.Equal("Ash pan", stove.FindInChildren<Other>(includeInactive: true)!.Name);
    }

    [Fact]
    public void The_stage_finds_the_active_parts_of_all_scenes()
    {
        using var app = new TestWorld(new SceneCatalog().Add("Room", scene => scene.Add("Lamp").Add<Part>())).Load("Room");
        var (_, hidden) = Tree();
        // This takes the Ash pan out of the stove's tree into the persistent scene, so it is
        // listed last, after Pipe, and no longer between Handle and Pipe.
        hidden.KeepAcrossScenes();

        Assert.Equal(["Lamp", "Stove", "Door", "Handle", "Pipe"], Stage.FindAll<IPart>().Select(Name));
        Assert.Equal(["Lamp", "Stove", "Door", "Handle", "Pipe", "Ash pan"], Stage.FindAll<IPart>(includeInactive: true).Select(Name));
    }

    static (SceneObject Stove, SceneObject Hidden) Tree()
    {
        var stove = new SceneObject("Stove");
        stove.Add<Part>();
        var door = stove.Child("Door");
        door.Add<Part>();
        door.Child("Handle").Add<Part>();
        var ashPan = door.Child("Ash pan");
        ashPan.Add<Part>();
        ashPan.Add<Other>();
        ashPan.SetActive(false);
        stove.Child("Pipe").Add<Part>();
        return (stove, ashPan);
    }

    /// <summary>
    /// The interface declares no name, so the part is cast to Component, which Part derives from.
    /// </summary>
    static string Name(IPart part) => ((Component)part).Name;
}

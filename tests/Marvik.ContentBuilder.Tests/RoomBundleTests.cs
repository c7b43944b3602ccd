/*
 * Writes the living room's bundle into a temporary folder, loads it back in a test world and
 * samples the reflection probe's picture to see whether its colours match the room. The folder
 * lives as long as the test object, and Dispose deletes it.
 */
using Marvik.ContentBuilder.Room;
using Zelvo.Rendering;

namespace Marvik.ContentBuilder.Tests;

/// <summary>The living room's bundle as the app reads it.</summary>
[Collection(Drawing.Name)]
public sealed class RoomBundleTests : IDisposable
{
    readonly string folder = Directory.CreateTempSubdirectory("room-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void Shiny_things_at_the_stove_s_place_mirror_the_room_with_its_oak_floor_below_and_its_plaster_wall_behind()
    {
        var path = RoomBundle.Write(folder, new SkiaPictureCodec(), Shipped.Fonts);
        using var app = new TestWorld();
        var operation = AssetBundle.LoadFromMemoryAsync(File.ReadAllBytes(path));
        // The load is asynchronous, so the bundle is read only after the wait has seen it done.
        app.WaitUntil(() => operation.IsDone, what: "the room");
        var room = operation.Bundle!.LoadAsset(LivingRoom.Name)!;

        var probe = room.FindAllInChildren<ReflectionProbe>(includeInactive: true).Single();
        Assert.True(probe.Bounds.Contains(new(0, 0.8f, 0)), "The stove's place lies outside the reflections' box.");
        var picture = probe.CustomCubemap!;
        // Straight down is the floor's warm oak; level towards the wall (at the picture's side edge) is pale plaster.
        var (floor, wall) = (At(picture, 0.5f, 0.95f), At(picture, 0.02f, 0.5f));
        Assert.True(floor.R > floor.B + 40, $"Below, the reflections show {floor} where the oak lies.");
        Assert.True(wall.R > 170 && wall.B > 150 && Math.Abs(wall.R - wall.B) < 40, $"Behind, the reflections show {wall} where the wall stands.");
    }

    /// <summary>
    /// Takes u and v as fractions from 0 to below 1 and cuts them to a whole pixel of four bytes:
    /// at 0.5, 0.5 in a 200 by 100 picture, i is (50 * 200 + 100) * 4 = 40400.
    /// </summary>
    static (int R, int G, int B) At(Texture picture, float u, float v)
    {
        var i = ((int)(v * picture.Height) * picture.Width + (int)(u * picture.Width)) * 4;
        return (picture.Pixels[i], picture.Pixels[i + 1], picture.Pixels[i + 2]);
    }
}

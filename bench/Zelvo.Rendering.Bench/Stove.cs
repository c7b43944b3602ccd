/*
 * Loads a stove bundle while stepping the world, then instantiates the first asset in it that
 * loads, with its surplus floor plates switched off.
 */
namespace Zelvo.Rendering.Bench;

static class Stove
{
    const float Frame = 1 / 60f;

    /// <summary>The bundle's template standing at the origin, with only the first floor plate shown.</summary>
    /// <exception cref="InvalidDataException">The file is no bundle, or holds no template.</exception>
    public static SceneObject Place(World world, string bundlePath)
    {
        var operation = AssetBundle.LoadFromFileAsync(bundlePath);
        // Gives up after 6000 rounds, each sleeping at least a millisecond or so; a load that left
        // no bundle then throws below.
        for (var frames = 0; !operation.IsDone && frames < 6000; frames++)
        {
            Thread.Sleep(1);
            world.Step(Frame);
        }

        var bundle = operation.Bundle ?? throw new InvalidDataException($"'{bundlePath}' is no bundle.");
        var name = bundle.GetAllAssetNames().FirstOrDefault(each => bundle.LoadAsset(each) is not null)
            ?? throw new InvalidDataException($"'{bundlePath}' holds no template.");
        return bundle.LoadAsset(name)!.Instantiate(prepare: ShowFirstPlate);
    }

    /// <summary>
    /// The first "Plate_" renderer in search order is activated, the others deactivated. Inactive
    /// ones are searched too, so a plate stored switched off can still be the one shown.
    /// </summary>
    static void ShowFirstPlate(SceneObject stove)
    {
        var first = true;
        foreach (var renderer in stove.FindAllInChildren<MeshRenderer>(includeInactive: true))
        {
            if (!renderer.SceneObject.Name.StartsWith("Plate_", StringComparison.Ordinal))
                continue;

            renderer.SceneObject.SetActive(first);
            first = false;
        }
    }
}

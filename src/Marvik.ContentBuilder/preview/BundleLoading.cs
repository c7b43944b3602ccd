using System.Diagnostics;

namespace Marvik.ContentBuilder.Preview;

/// <summary>Loads a bundle as the app does, stepping the world until it is done, for as long as a large file may take and no longer.</summary>
static class BundleLoading
{
    static readonly TimeSpan Longest = TimeSpan.FromMinutes(2);

    /// <returns>The bundle, or null when the loader refused it (its reason is in the log).</returns>
    /// <exception cref="InvalidDataException">It did not load within the bound.</exception>
    public static AssetBundle? Load(World world, string path)
    {
        var operation = AssetBundle.LoadFromFileAsync(path);
        var clock = Stopwatch.StartNew();
        while (!operation.IsDone)
        {
            if (clock.Elapsed > Longest)
                throw new InvalidDataException($"'{path}' did not load within {Longest.TotalSeconds:0} s.");

            Thread.Sleep(1);
            world.Step(1 / 60f);
        }

        return operation.Bundle;
    }
}

/*
 * Turns the command line into one of three exit codes. Help and the scene list are answered and
 * end with 0 before any path is checked or the data folder locked. Otherwise the host runs the
 * chosen scene and its result is the exit code. A SwitchException or HostException becomes one
 * line on standard error.
 */
using Marvik.Scenes;

namespace Marvik.Desktop;

static class Program
{
    const int Failed = 1;
    const int Misused = 2;

    static int Main(string[] arguments)
    {
        try
        {
            var switches = Switches.Parse(arguments);
            if (switches.ShowHelp)
            {
                Console.Write(Switches.Help);
                return 0;
            }

            var catalog = new SceneCatalog().AddProductScenes().AddSampleScenes();
            var productParts = new SceneCatalog().AddProductScenes().Names;
            var startable = StartScene.Startable(catalog.Names, productParts);
            if (switches.ListScenes)
            {
                foreach (var name in startable)
                    Console.WriteLine(name);

                return 0;
            }

            switches.CheckPaths();
            // The using keeps the lock until Host.Run has returned or thrown.
            using var held = DataFolderLock.Take(switches.DataPath);
            return Host.Run(switches, catalog, StartScene.Choose(switches.Scene, startable, productParts));
        }
        catch (SwitchException exception)
        {
            return Say(exception.Message, Misused);
        }
        catch (HostException exception)
        {
            return Say(exception.Message, Failed);
        }
    }

    static int Say(string message, int exitCode)
    {
        Console.Error.WriteLine($"Marvik: {message}");
        return exitCode;
    }
}

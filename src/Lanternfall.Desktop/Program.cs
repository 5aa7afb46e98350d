using Lanternfall.Engine.Hosting;
using Lanternfall.Engine.Scenes;

// Until the window lands this runs the frame loop headless.
var frames = 60;
for (var i = 0; i < args.Length - 1; i++)
{
    if (args[i] == "--frames" && int.TryParse(args[i + 1], out var n))
    {
        frames = n;
    }
}

var catalog = new SceneCatalog().Register("Empty", _ => { });
var host = new HeadlessHost(catalog);
host.LoadScene("Empty");
host.RunFrames(frames);
host.Quit();
Console.WriteLine($"Lanternfall ran {host.FramesRun} frames");

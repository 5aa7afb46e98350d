/*
 * Measures raylib's decoding of one stage PNG from disk, with the path resolved and raylib's
 * logging silenced beforehand in Setup.
 */
using Lanternfall.Bench.Harness;
using Lanternfall.Engine.Assets;
using Raylib_cs;

namespace Lanternfall.Bench.Content;

/// <summary>Decoding one full-screen stage picture (1080×1920 PNG) into pixels, the work the window does on a worker thread.</summary>
public sealed unsafe class StagePictureDecodeBenchmark : IBenchmark
{
    private string path = "";

    public string Name => "content.picture.decode-stage";

    public Budget Budget => Budget.Time(40);

    public int WarmUpIterations => 3;

    public int Iterations => 100;

    public double? ColdBudgetMilliseconds => 60;

    public void Setup()
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.None);
        path = ContentPaths.Resolve("art/stages/stage_r1cp01_corridor.png");
    }

    public void Run()
    {
        var image = Raylib.LoadImage(path);
        // Raylib reports a failed load through a null pixel pointer, not an exception.
        if (image.Data == null)
        {
            throw new InvalidOperationException($"cannot decode {path}");
        }

        // The pixels live in native memory that the garbage collector does not reclaim, so each
        // iteration has to release its own.
        Raylib.UnloadImage(image);
    }
}

using System.Text;
using Lanternfall.Dialogue.Loading;
using Lanternfall.Engine.Assets;

namespace Lanternfall.Bench.Stress;

/// <summary>The conversation database loader and its full check over mutated copies of the shipped dialogue files.</summary>
public sealed class DialogueLoaderFuzz : FuzzRun
{
    public override string Name => "stress.fuzz.dialogue-loader";

    protected override IReadOnlyList<byte[]> Seeds() =>
        Directory.GetFiles(ContentPaths.Resolve("dialogue"), "*.json").Order(StringComparer.Ordinal).Select(File.ReadAllBytes).ToList();

    protected override void Feed(byte[] input) =>
        DialogueDatabaseLoader.TryLoad([new DatabaseSource("mutated.json", Encoding.UTF8.GetString(input))], checkCode: true);
}

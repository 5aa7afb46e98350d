/*
 * Checks how a material stores named float, colour and texture values and hands them to copies.
 * The tests set properties, then read them back from the same material or from one that took its
 * values. They also fix what a failed read returns and when the version number moves.
 */
using Lanternfall.Engine.Logging;
using Lanternfall.Engine.Mathematics;
using Lanternfall.Engine.Rendering;

namespace Lanternfall.Engine.Tests.Rendering;

public class MaterialTests : TestBase
{
    [Fact]
    public void Copy_takes_values_and_then_changes_independently()
    {
        var shared = new Material("Sprites/Dissolve");
        shared.SetFloat("_DissolveAmount", 0.25f);
        shared.SetColor("_Tint", Color.Red);
        shared.SetTexture("_NoiseTex", "art/noise.png");

        var copy = new Material(shared);
        copy.SetFloat("_DissolveAmount", 0.75f);

        Assert.Equal(0.25f, shared.GetFloat("_DissolveAmount"));
        Assert.Equal(0.75f, copy.GetFloat("_DissolveAmount"));
        Assert.Equal(Color.Red, copy.GetColor("_Tint"));
        Assert.Equal("art/noise.png", copy.GetTexture("_NoiseTex"));
        Assert.Equal("Sprites/Dissolve", copy.ShaderName);
    }

    [Fact]
    public void Missing_or_mistyped_property_reads_zero_with_a_warning()
    {
        var material = new Material("Sprites/Default");
        material.SetColor("_Tint", Color.White);

        Assert.False(material.HasProperty("_Level"));
        Assert.True(material.HasProperty("_Tint"));
        Assert.Equal(0f, material.GetFloat("_Level"));
        // The name exists but holds a colour. The typed read gives 0 rather than throwing, and
        // TryGetFloat reports the mismatch by returning false, while HasProperty looks at the name
        // alone.
        Assert.Equal(0f, material.GetFloat("_Tint"));
        Assert.False(material.TryGetFloat("_Tint", out _));
        Assert.True(Logs.Contains(LogLevel.Warning, "Material \"Sprites/Default\" has no float property \"_Level\""));
    }

    [Fact]
    public void Setting_replaces_in_place_and_moves_the_version()
    {
        var material = new Material("s");
        material.SetFloat("_A", 1f);
        var version = material.Version;
        material.SetFloat("_A", 2f);

        // Setting a name twice must leave one entry. The version still has to rise, though by how
        // much is left open.
        Assert.Single(material.Properties);
        Assert.True(material.Version > version);

        var other = new Material("s");
        // The names are set in another order than in the target, so copying must match by name: _A
        // goes from 2 to 9 and _B is added.
        other.SetFloat("_B", 3f);
        other.SetFloat("_A", 9f);
        material.CopyPropertiesFrom(other);
        Assert.Equal(9f, material.GetFloat("_A"));
        Assert.Equal(3f, material.GetFloat("_B"));
    }
}

namespace Lanternfall.Dialogue.Database;

/// <summary>A named place (chapters and endings: "R1_CP01", "R1_CP03_End_01") with its localised "Description".</summary>
public sealed class Location : Asset
{
    public const string DescriptionField = "Description";
}

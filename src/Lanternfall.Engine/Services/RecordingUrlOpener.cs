namespace Lanternfall.Engine.Services;

/// <summary>Keeps the addresses it is asked to open instead of launching anything (tests, headless runs).</summary>
public sealed class RecordingUrlOpener : IUrlOpener
{
    private readonly List<Uri> opened = new();

    public IReadOnlyList<Uri> Opened => opened;

    public void Open(Uri address) => opened.Add(address);
}

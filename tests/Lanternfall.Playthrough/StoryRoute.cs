namespace Lanternfall.Playthrough;

/// <summary>One scripted way through the story, from the logo to the main menu after its ending.</summary>
public sealed record StoryRoute(string Name, Action<Player> Play)
{
    public override string ToString() => Name;
}

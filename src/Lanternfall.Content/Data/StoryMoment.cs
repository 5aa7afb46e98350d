namespace Lanternfall.Content.Data;

/// <summary>A line of a conversation that shows a picture, opens a profile or a look, or unlocks a secret achievement.</summary>
public sealed record StoryMoment(string Conversation, int EntryID, StoryMoment.Kind What, int Index, int Outlook, string AchievementID)
{
    public enum Kind
    {
        Picture = 0,
        Profile = 1,
        Look = 2,
        Secret = 3,
    }

    /// <summary>Shows gallery picture <paramref name="picture"/> (its index in the gallery) and unlocks it.</summary>
    public static StoryMoment Picture(string conversation, int entry, int picture) => new(conversation, entry, Kind.Picture, picture, 0, string.Empty);

    /// <summary>Unlocks the character's profile and its first look.</summary>
    public static StoryMoment Profile(string conversation, int entry, int character, int outlook) => new(conversation, entry, Kind.Profile, character, outlook, string.Empty);

    public static StoryMoment Look(string conversation, int entry, int character, int outlook) => new(conversation, entry, Kind.Look, character, outlook, string.Empty);

    public static StoryMoment Secret(string conversation, int entry, string achievementID) => new(conversation, entry, Kind.Secret, 0, 0, achievementID);
}

namespace Lanternfall.Dialogue.Alerts;

/// <summary>A short message shown over the game for a number of seconds.</summary>
public sealed record Alert(string Text, float Duration);

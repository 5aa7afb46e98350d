using Lanternfall.Engine.Mathematics;

namespace Lanternfall.Game.Platform;

/// <summary>One button of the consent dialog.</summary>
public sealed record ConsentDialogButton(string Id, string Title, Color TitleColor, Color BackgroundColor);

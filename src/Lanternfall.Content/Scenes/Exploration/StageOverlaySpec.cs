using Lanternfall.Engine.Mathematics;

namespace Lanternfall.Content.Scenes.Exploration;

/// <summary>A named shade laid over part of a stage (reference units from the top left), off until a sequence sets it active.</summary>
public sealed record StageOverlaySpec(string Name, Rect Area, Color Color);

using System.Numerics;

namespace Lanternfall.Engine.Interface;

/// <summary>
/// One laid-out line of a text: the characters it holds and the top-left corner of its line box, in canvas
/// units from the bottom-left corner of the text's rectangle (y up).
/// </summary>
public readonly record struct TextLine(int Start, int Length, float Width, Vector2 Origin, string Content);

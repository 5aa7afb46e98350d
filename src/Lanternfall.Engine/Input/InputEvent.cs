/*
 * One raw input as a value, held in InputState's queue until taken.
 */
using System.Numerics;

namespace Lanternfall.Engine.Input;

public readonly record struct InputEvent(InputEventKind Kind, Vector2 Position, Key Key = Key.None);

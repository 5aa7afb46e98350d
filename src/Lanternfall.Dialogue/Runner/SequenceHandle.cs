/*
 * Identifies a sequence by number; handles with equal Id are equal.
 */
namespace Lanternfall.Dialogue.Runner;

public readonly record struct SequenceHandle(int Id);

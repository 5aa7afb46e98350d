namespace Lanternfall.Engine.Services;

internal enum PreferenceKind
{
    None = 0,
    Int = 1,
    Float = 2,
    String = 3,
}

/// <summary>One stored preference: a key holds one value of one type.</summary>
internal readonly record struct PreferenceValue(PreferenceKind Kind, int Int, float Float, string? String)
{
    public static PreferenceValue Of(int value) => new(PreferenceKind.Int, value, 0f, null);

    public static PreferenceValue Of(float value) => new(PreferenceKind.Float, 0, value, null);

    public static PreferenceValue Of(string value) => new(PreferenceKind.String, 0, 0f, value);
}

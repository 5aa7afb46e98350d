namespace Lanternfall.Game.Platform;

/// <summary>A signed-in player's access token. Its text never shows in logs or strings.</summary>
public sealed class StoreAccessToken
{
    public StoreAccessToken(string value)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(value);
        Value = value;
    }

    public string Value { get; }

    public override string ToString() => "access token (hidden)";
}

/*
 * Checks that PrivateFile.Write leaves a readable token with owner-only access and no temporary
 * file, on systems that have Unix file modes.
 */
using Lanternfall.Game.Platform;

namespace Lanternfall.Game.Tests.Services;

public sealed class PrivateFileTests : TestBase
{
    [Fact]
    public void The_token_is_written_with_mode_0600_even_over_a_stale_wider_temporary_file()
    {
        if (OperatingSystem.IsWindows())
        {
            return;
        }

        var path = StandInStoreLoginSdk.TokenPath;
        // Plants a leftover readable by group and others, because reusing it as it stands could
        // carry its wider mode over to the token.
        File.WriteAllText(path + ".tmp", "stale");
        File.SetUnixFileMode(path + ".tmp", UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.GroupRead | UnixFileMode.OtherRead);

        PrivateFile.Write(path, "token-1");

        Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(path));
        Assert.Equal("token-1", PrivateFile.Read(path));
        Assert.False(File.Exists(path + ".tmp"));
    }
}

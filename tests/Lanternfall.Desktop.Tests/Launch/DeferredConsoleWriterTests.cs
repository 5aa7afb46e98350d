/*
 * Checks that a DeferredConsoleWriter calls its open callback at the first real write and reuses
 * that target afterwards. The flush comes first because a flush with nothing written must not open
 * the console.
 */
using Lanternfall.Desktop.Launch;

namespace Lanternfall.Desktop.Tests.Launch;

public class DeferredConsoleWriterTests : TestBase
{
    [Fact]
    public void The_console_opens_at_the_first_write_only_and_once()
    {
        var opened = 0;
        var target = new StringWriter();
        var writer = new DeferredConsoleWriter(() =>
        {
            opened++;
            return target;
        });

        writer.Flush();
        Assert.Equal(0, opened);

        writer.WriteLine("bench: frames 1");
        writer.Write('!');
        writer.Write($"{1} of {2}");

        Assert.Equal(1, opened);
        Assert.Equal("bench: frames 1" + Environment.NewLine + "!1 of 2", target.ToString());
    }
}

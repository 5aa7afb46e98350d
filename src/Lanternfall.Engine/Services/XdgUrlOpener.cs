/*
 * Hands an address to the desktop by starting xdg-open, and logs a warning if the process cannot
 * start.
 */
using System.Diagnostics;
using Lanternfall.Engine.Logging;

namespace Lanternfall.Engine.Services;

/// <summary>Opens addresses with xdg-open; the address is one argument, never passed through a shell.</summary>
public sealed class XdgUrlOpener : IUrlOpener
{
    public void Open(Uri address)
    {
        var start = new ProcessStartInfo("xdg-open")
        {
            UseShellExecute = false,
            RedirectStandardOutput = false,
            RedirectStandardError = false,
        };
        start.ArgumentList.Add(address.AbsoluteUri);
        try
        {
            // Disposing releases only the handle; the started program runs on and its exit code is
            // not read.
            using var process = Process.Start(start);
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException)
        {
            // Process.Start throws Win32Exception when the program is not found.
            Log.Warning($"Open URL: cannot start xdg-open for {address.AbsoluteUri}: {e.Message}");
        }
    }
}

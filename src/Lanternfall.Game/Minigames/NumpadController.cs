/*
 * Joins the wheels' digits into a string and compares it with the password, raising
 * OnPasswordSuccess on the first match.
 */
using System.Text;
using Lanternfall.Engine.Events;
using Lanternfall.Engine.Objects;

namespace Lanternfall.Game.Minigames;

/// <summary>A code lock of digit wheels read in order; the right code opens it once.</summary>
public sealed class NumpadController : Component
{
    public const string DefaultPassword = "0413";

    public List<Numpad?> numpads = new();
    public string password = DefaultPassword;
    public AuthoredEvent OnPasswordSuccess = new();

    private readonly StringBuilder digits = new(8);
    private string input = string.Empty;
    private bool isOpened;

    public string Input => input;

    public bool IsOpened => isOpened;

    public void OnUpdateInput()
    {
        digits.Clear();
        foreach (var numpad in numpads)
        {
            // List order is reading order: wheels at 0 and 7 give "07", and leading zeros count
            // because the code is text.
            digits.Append((char)('0' + numpad!.num));
        }

        input = digits.ToString();
    }

    /// <summary>
    /// Compares the input last stored by OnUpdateInput, so that has to run after a wheel turns and
    /// before this.
    /// </summary>
    public void CheckPw()
    {
        if (!isOpened && string.Equals(input, password, StringComparison.Ordinal))
        {
            isOpened = true;
            OnPasswordSuccess.Invoke();
        }
    }
}

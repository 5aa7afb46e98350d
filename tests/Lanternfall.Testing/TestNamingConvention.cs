using System.Reflection;
using System.Text.RegularExpressions;

namespace Lanternfall.Testing;

/// <summary>
/// Test names are sentences with their words joined by underscores ("A_damaged_file_is_kept_aside"),
/// a type or member name allowed as a word. Each test project derives one class from this, and its
/// test fails on a name in another style.
/// </summary>
public abstract partial class TestNamingConvention
{
    [Fact]
    public void Test_names_are_sentences_with_words_joined_by_underscores()
    {
        var offenders = GetType().Assembly.GetTypes()
            .SelectMany(t => t.GetMethods(BindingFlags.Public | BindingFlags.Instance | BindingFlags.DeclaredOnly))
            .Where(m => m.GetCustomAttributes<FactAttribute>(inherit: true).Any())
            .Where(m => !Sentence().IsMatch(m.Name))
            .Select(m => $"{m.DeclaringType!.Name}.{m.Name}")
            .Order(StringComparer.Ordinal)
            .ToList();

        Assert.Empty(offenders);
    }

    [GeneratedRegex("^[A-Z][A-Za-z0-9]*(_[A-Za-z0-9]+)+$")]
    private static partial Regex Sentence();
}

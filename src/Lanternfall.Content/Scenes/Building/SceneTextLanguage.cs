using Lanternfall.Dialogue.Interface;
using Lanternfall.Engine.Interface;
using Lanternfall.Engine.Objects;
using Lanternfall.Engine.Scenes;
using Lanternfall.Engine.Statics;
using Lanternfall.Game.Localisation;

namespace Lanternfall.Content.Scenes.Building;

/// <summary>
/// Makes the texts a scene wrote from the text tables follow a language change at once. While a scene is
/// composed, every text looked up is noted with its table and key; on the scene's first frame each text
/// still showing one of those looked-up values is bound to its key, and every language change rewrites it.
/// Texts the game sets itself (counters, lines of the story) are left to their own components.
/// </summary>
public sealed class SceneTextLanguage : Component
{
    private static readonly Dictionary<string, (string Table, string Key)> noted = new(StringComparer.Ordinal);

    [NonSerialized]
    public List<TextTableLabel> boundLabels = new();

    private Action? refresh;

    static SceneTextLanguage()
    {
        StaticState.Register(typeof(SceneTextLanguage), noted.Clear);
    }

    /// <summary>Runs before every scene's composition: a fresh note of looked-up texts and the binder that uses it.</summary>
    public static void Begin(Scene scene)
    {
        _ = scene;
        noted.Clear();
        new SceneObject("Scene Text Language").AddComponent<SceneTextLanguage>();
    }

    /// <summary>Notes a looked-up text; the first key that gave a text wins.</summary>
    public static void Note(string text, string table, string key)
    {
        if (text.Length > 0)
        {
            noted.TryAdd(text, (table, key));
        }
    }

    public void Refresh()
    {
        foreach (var label in boundLabels)
        {
            if (!label.IsDestroyed)
            {
                label.UpdateText();
            }
        }
    }

    // By the first frame the whole scene has been composed and every lookup noted.
    protected override void OnStart()
    {
        using var batch = World.Lifecycle.BeginConstruction();
        World.VisitAllObjects(Bind);
    }

    protected override void OnEnable() => LocalizationController.OnLanguageUpdate += refresh ??= Refresh;

    protected override void OnDisable() => LocalizationController.OnLanguageUpdate -= refresh;

    private void Bind(SceneObject o)
    {
        if (o.IsDestroyed || o.GetComponent<Text>() is not { } text || o.GetComponent<TextTableLabel>() is not null)
        {
            return;
        }

        if (!noted.TryGetValue(text.Value, out var source))
        {
            return;
        }

        var label = o.AddComponent<TextTableLabel>();
        label.textTable = source.Table;
        label.fieldName = source.Key;
        label.text = text;
        boundLabels.Add(label);
    }
}

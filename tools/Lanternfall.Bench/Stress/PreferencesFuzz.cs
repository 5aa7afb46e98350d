/*
 * Puts each mutated preference file into a temporary folder, points the app's data path there, and
 * fails the try when reading the keys throws or the save afterwards throws or returns false.
 * Prepare creates the folder, Feed empties and refills it for each input, and Finish deletes it
 * after resetting the static state.
 */
using System.Text;
using Lanternfall.Engine.Services;
using Lanternfall.Engine.Statics;

namespace Lanternfall.Bench.Stress;

/// <summary>The preference store reading mutated preference files: every key is asked for in every type, then the store is saved.</summary>
public sealed class PreferencesFuzz : FuzzRun
{
    private string folder = string.Empty;

    public override string Name => "stress.fuzz.preferences";

    protected override void Prepare()
    {
        folder = Path.Combine(Path.GetTempPath(), "lanternfall-stress-prefs-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
    }

    protected override IReadOnlyList<byte[]> Seeds() =>
    [
        Encoding.UTF8.GetBytes("""{"int":{"AppConsent":1,"TutorialShown_Hint":1},"float":{"MusicVolume":0.35,"SFXVolume":1,"VoiceVolume":0.5},"string":{"Language":"zh-TW"}}"""),
        Encoding.UTF8.GetBytes("""{"int":{},"float":{},"string":{"Language":"en","MainCameraEffect":"on"}}"""),
    ];

    protected override void Feed(byte[] input)
    {
        // Clears what the save of the previous try wrote, so that the store meets only this input.
        foreach (var file in Directory.GetFiles(folder))
        {
            File.Delete(file);
        }

        File.WriteAllBytes(Path.Combine(folder, Preferences.FileName), input);
        // Static state outlives a try; without the reset, values loaded from an earlier input
        // could answer for this one.
        StaticState.ResetAll();
        AppInfo.ConfigureDataPath(folder);
        foreach (var key in new[] { "AppConsent", "MusicVolume", "Language", "MainCameraEffect", "TutorialShown_Hint" })
        {
            // The values do not matter and are dropped; only an exception counts.
            _ = Preferences.GetInt(key) + Preferences.GetFloat(key) + Preferences.GetString(key).Length;
        }

        Preferences.SetInt("AppConsent", 1);
        if (!Preferences.Save())
        {
            throw new InvalidOperationException("the preferences could not be saved after a damaged file");
        }
    }

    protected override void Finish()
    {
        StaticState.ResetAll();
        Directory.Delete(folder, recursive: true);
    }
}

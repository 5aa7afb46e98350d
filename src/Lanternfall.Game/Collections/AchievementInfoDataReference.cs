using Lanternfall.Engine.Data;
using Lanternfall.Engine.Logging;

namespace Lanternfall.Game.Collections;

/// <summary>Every authored achievement info, looked up by id through an index built on first use.</summary>
public class AchievementInfoDataReference : DataAsset
{
    public List<AchievementInfo?> achievementInfos = new();

    private Dictionary<string, AchievementInfo>? achievementInfoDictionary;

    public IReadOnlyList<AchievementInfo?> AchievementInfos => achievementInfos;

    public void Initialise()
    {
        achievementInfoDictionary = new Dictionary<string, AchievementInfo>(StringComparer.Ordinal);
        foreach (var info in achievementInfos)
        {
            // A repeated id is an authoring error; the first one wins.
            if (info is not null && !achievementInfoDictionary.TryAdd(info.Id, info))
            {
                Log.Error($"Achievement Info: id {info.Id} is authored twice; \"{info.Key}\" is ignored");
            }
        }
    }

    public AchievementInfo? GetAchievementInfo(string achievementID)
    {
        if (achievementInfoDictionary is null)
        {
            Initialise();
        }

        if (achievementID is not null && achievementInfoDictionary!.TryGetValue(achievementID, out var info))
        {
            return info;
        }

        Log.Warning("Achievement Info: cannot find Id with " + achievementID);
        return null;
    }
}

using Lanternfall.Engine.Objects;
using Lanternfall.Game.Data;

namespace Lanternfall.Game.Core;

/// <summary>Shows the start screen's decorations according to the chapters unlocked so far.</summary>
public class StartScreenUIController : Component
{
    public ChapterRecordDataReference? chapterRecordDataReference;
    public List<StartScreenUIElementBehaviour?> startScreenUIElementBehaviours = new();

    protected override void OnStart()
    {
        var record = chapterRecordDataReference?.data;
        foreach (var element in startScreenUIElementBehaviours)
        {
            element?.Initialize(record);
        }
    }
}

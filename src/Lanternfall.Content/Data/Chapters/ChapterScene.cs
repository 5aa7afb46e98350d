using Lanternfall.Content.Scenes.Building;
using Lanternfall.Engine.Objects;

namespace Lanternfall.Content.Data.Chapters;

/// <summary>The parts of a composed chapter scene that a chapter's own additions build on.</summary>
public sealed class ChapterScene
{
    private readonly IReadOnlyList<SceneObject> stages;

    public ChapterScene(ChapterDefinition chapter, SceneObject stageCanvas, IReadOnlyList<SceneObject> stages, SceneObject conversationEngine, SceneObject gameData)
    {
        Chapter = chapter;
        StageCanvas = stageCanvas;
        this.stages = stages;
        ConversationEngine = conversationEngine;
        GameData = gameData;
    }

    public ChapterDefinition Chapter { get; }

    /// <summary>An interface canvas over the world's stages and behind every other interface (pictures laid on a stage).</summary>
    public SceneObject StageCanvas { get; }

    /// <summary>The stage markers in the world (each a camera viewpoint with its picture ten units ahead).</summary>
    public IReadOnlyList<SceneObject> Stages => stages;

    /// <summary>The camera's effects and the canvas of fog and speed lines over the stages.</summary>
    public required CameraEffectsRig Effects { get; init; }

    /// <summary>The object with the conversation runner and the game's conversation bridge.</summary>
    public SceneObject ConversationEngine { get; }

    /// <summary>The object with the game data controller and the record controllers.</summary>
    public SceneObject GameData { get; }

    /// <summary>A stage by its object name; a name the chapter does not declare is an error.</summary>
    public SceneObject Stage(string objectName)
    {
        foreach (var stage in stages)
        {
            if (stage.Name == objectName)
            {
                return stage;
            }
        }

        throw new InvalidOperationException($"Chapter {Chapter.SceneName}: no stage \"{objectName}\"");
    }
}

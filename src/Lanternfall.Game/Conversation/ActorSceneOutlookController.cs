using Lanternfall.Engine.Animation;
using Lanternfall.Engine.Interface;
using Lanternfall.Engine.Logging;
using Lanternfall.Engine.Objects;
using Lanternfall.Engine.Rendering;

namespace Lanternfall.Game.Conversation;

/// <summary>
/// Changes a character figure's look by name. The figure is a world sprite (<see cref="actorSpriteRenderer"/>)
/// or an interface picture (<see cref="actorImage"/>, the speaker figures); either takes the look's picture.
/// </summary>
public class ActorSceneOutlookController : Component
{
    public SpriteRenderer? actorSpriteRenderer;

    /// <summary>The figure as an interface picture, given the look's picture too.</summary>
    public Image? actorImage;

    public Animator? actorAnimator;

    public List<ActorSceneOutlookModel> actorSceneOutlookModels = new();

    /// <summary>Applies the first look whose name is exactly the key; an unknown key changes nothing.</summary>
    public void ChangeOutlook(string outlookKey)
    {
        for (var i = 0; i < actorSceneOutlookModels.Count; i++)
        {
            var model = actorSceneOutlookModels[i];
            if (model is not null && model.outlookName == outlookKey)
            {
                if (actorSpriteRenderer is not null)
                {
                    actorSpriteRenderer.Sprite = model.startingSprite;
                }

                if (actorImage is not null)
                {
                    actorImage.Sprite = model.startingSprite;
                }

                // The same controller keeps the figure where it is (shown or hidden); another starts afresh.
                if (actorAnimator is not null)
                {
                    actorAnimator.Controller = model.characterAnimator;
                }

                return;
            }
        }
    }

    protected override void OnCreate()
    {
        if (actorSpriteRenderer is null && actorImage is null)
        {
            Log.Error($"ActorSceneOutlookController on \"{SceneObject.Name}\": neither actorSpriteRenderer nor actorImage is set, so no look shows");
        }
    }
}

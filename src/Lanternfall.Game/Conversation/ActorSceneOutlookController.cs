using Lanternfall.Engine.Animation;
using Lanternfall.Engine.Objects;
using Lanternfall.Engine.Rendering;

namespace Lanternfall.Game.Conversation;

/// <summary>Changes a character figure's look by name.</summary>
public class ActorSceneOutlookController : Component
{
    public SpriteRenderer? actorSpriteRenderer;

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

                if (actorAnimator is not null)
                {
                    actorAnimator.Controller = model.characterAnimator;
                }

                return;
            }
        }
    }
}

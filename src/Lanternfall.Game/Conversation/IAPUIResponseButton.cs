using Lanternfall.Engine.Assets;
using Lanternfall.Engine.Logging;

namespace Lanternfall.Game.Conversation;

/// <summary>
/// A paid response: while locked a tap offers to buy it and the conversation keeps waiting; once
/// bought it shows the unlocked picture and the next tap chooses it.
/// </summary>
public class IAPUIResponseButton : CustomUIResponseButton
{
    public Sprite? lockedSprite;

    public Sprite? unlockedSprite;

    public bool isUnlocked;

    private Sprite? freeSprite;

    public IAPDialogueResponseController? IAPDialogueResponseController { get; set; }

    /// <summary>Setting it shows the matching picture.</summary>
    public bool IsUnlocked
    {
        get => isUnlocked;
        set
        {
            isUnlocked = value;
            if (Image is { } image)
            {
                image.Sprite = value ? unlockedSprite : lockedSprite;
            }
        }
    }

    public override void OnClick()
    {
        if (isUnlocked)
        {
            base.OnClick();
            return;
        }

        if (response is null)
        {
            return;
        }

        if (IAPDialogueResponseController is null)
        {
            Log.Warning("IAP Dialogue Controller is null");
            return;
        }

        var destination = response.DestinationEntry;
        IAPDialogueResponseController.UnlockResponse(destination.ConversationId, destination.Id, UnlockButton);
    }

    /// <summary>After the purchase: the unlocked picture; the player taps again to choose.</summary>
    public void UnlockButton() => IsUnlocked = true;

    /// <summary>
    /// The menu reuses buttons, so one that last showed a locked paid response may next show a free
    /// one: it must then choose on the first tap and wear its ordinary picture again.
    /// </summary>
    public void ShowAsFreeResponse()
    {
        isUnlocked = true;
        if (Image is { } image)
        {
            image.Sprite = freeSprite;
        }
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        freeSprite = Image?.Sprite;
    }
}

using Lanternfall.Engine.Assets;
using Lanternfall.Engine.Interface;
using Lanternfall.Engine.Logging;
using Lanternfall.Game.Conversation;

namespace Lanternfall.Game.Economy;

/// <summary>
/// A paid response: while locked a tap offers to buy it and the conversation keeps waiting; once
/// bought it shows the unlocked picture and the next tap chooses it.
/// </summary>
public class IAPUIResponseButton : CustomUIResponseButton
{
    public Sprite? lockedSprite;

    public Sprite? unlockedSprite;

    public bool isUnlocked;

    /// <summary>When set, the locked/unlocked picture shows here (a badge) instead of on the button's background.</summary>
    public Image? paidIcon;

    /// <summary>When set, shows the price while the response is locked.</summary>
    public Text? priceLabel;

    private Sprite? freeSprite;

    public IAPDialogueResponseController? IAPDialogueResponseController { get; set; }

    /// <summary>Setting it shows the matching picture.</summary>
    public bool IsUnlocked
    {
        get => isUnlocked;
        set
        {
            isUnlocked = value;
            if (paidIcon is not null)
            {
                paidIcon.Sprite = value ? unlockedSprite : lockedSprite;
                paidIcon.SceneObject.SetActive(true);
            }
            else if (Image is { } image)
            {
                image.Sprite = value ? unlockedSprite : lockedSprite;
            }

            priceLabel?.SceneObject.SetActive(!value && priceLabel.Value.Length > 0);
        }
    }

    /// <summary>The price shown beside a locked response.</summary>
    public void ShowPrice(int jade)
    {
        if (priceLabel is not null)
        {
            priceLabel.Value = jade.ToString(System.Globalization.CultureInfo.InvariantCulture);
            priceLabel.SceneObject.SetActive(!isUnlocked && jade > 0);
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
        paidIcon?.SceneObject.SetActive(false);
        priceLabel?.SceneObject.SetActive(false);
        if (paidIcon is null && Image is { } image)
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

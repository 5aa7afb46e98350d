/*
 * Builds a listening game around a phone picture that is held down. Build makes the voice object,
 * the phone and the controller, and ties press and release to starting and stopping the listening.
 * Compose adds the end panel and the conversation engine, then lets the start panel begin the
 * flow. There is one ending and no loss.
 */
using System.Numerics;
using Lanternfall.Content.Scenes.Building;
using Lanternfall.Dialogue.Interface;
using Lanternfall.Dialogue.Runner;
using Lanternfall.Engine.Assets;
using Lanternfall.Engine.Audio;
using Lanternfall.Engine.Interface;
using Lanternfall.Engine.Mathematics;
using Lanternfall.Engine.Objects;
using Lanternfall.Engine.Scenes;
using Lanternfall.Game.Minigames;

namespace Lanternfall.Content.Scenes.Minigames;

/// <summary>Listening in on Aunt Qiao and the lantern keeper: holding the phone to the ear plays the call; letting go, it runs on unheard.</summary>
public static class SpyPhoneScene
{
    public const string Name = "Minigame_SpyPhone";
    public const string Conversation = "Minigame_SpyPhone_Call";
    public const string PhoneName = "Spy Phone";

    public static void Compose(Scene scene)
    {
        _ = scene;
        var canvas = MinigameScreen.Begin("art/stages/stage_r1cp01_corridor.png", Color.FromHex("#0E1210"), "SPY_TITLE", "SPY_HINT");
        var spy = Build(canvas, Conversation);
        var end = MinigameScreen.Verdict(canvas, MinigameScreen.WinPanelName, "SPY_END", Palette.Slate, Name);
        spy.OnEnd.AddCall(end, nameof(SceneObject.SetActive), true);
        // The runner and its dialogue view exist only because Compose makes them here; Build
        // doesn't, so another caller has to supply its own.
        var engine = new SceneObject("Conversation Engine");
        engine.AddComponent<ConversationRunner>();
        DialogueViewBuilder.Build(engine, new FontAsset(Ui.FontPath), Palette.Dialogue);
        MinigameScreen.StartPanel(canvas, spy, nameof(SpyPhoneController.StartSpyPhoneFlow));
    }

    public const string PhoneArt = "art/minigames/spy_phone.png";

    /// <summary>The phone to hold (a 256x448 picture) and the controller that plays <paramref name="conversation"/> on it; the caller decides what the call's end leads to.</summary>
    public static SpyPhoneController Build(SceneObject canvas, string conversation, string phoneArt = PhoneArt)
    {
        // Nothing passes this object to the controller: the shared name constant is the only link
        // between them, so keep using it here.
        var voice = new SceneObject(SpyPhoneController.VoiceOverObject);
        voice.AddComponent<AudioSource>();

        // 400 by 700 has the same 4:7 shape as the 256 by 448 art, so the picture isn't stretched;
        // replacement art should keep that shape.
        var phone = Ui.Box(canvas, PhoneName, new Vector2(0f, 160f), new Vector2(400f, 700f));
        var picture = phone.AddComponent<Image>();
        picture.Sprite = Ui.Art(phoneArt, 256, 448);
        var hold = phone.AddComponent<PressHoldControl>();

        var spy = new SceneObject("Spy Phone Controller").AddComponent<SpyPhoneController>();
        spy.spyConversationName = conversation;
        spy.autoSkipDialogueRate = 3f;
        spy.reminderRate = 3.5f;
        spy.reminderTextTable = MinigameScreen.Table;
        // These are text keys, to be looked up in the table set just above, not the words
        // themselves.
        spy.reminders = ["SPY_REMIND_1", "SPY_REMIND_2"];
        spy.reminderDuration = 2f;
        hold.OnPress.AddCall(spy, nameof(SpyPhoneController.OnStartSpy));
        hold.OnRelease.AddCall(spy, nameof(SpyPhoneController.OnEndSpy));
        return spy;
    }
}

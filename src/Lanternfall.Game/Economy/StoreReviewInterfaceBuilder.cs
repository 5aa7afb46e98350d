/*
 * Assembles the review prompt in code and returns its StoreReviewBehaviour fully wired. Build
 * creates one root canvas, adds the behaviour to it, then calls Prompt twice for the two overlays,
 * which differ only in their names and text keys. The overlays, face images, voice source and
 * looks are then handed to the behaviour, which does the rest at run time.
 */
using System.Numerics;
using Lanternfall.Engine.Interface;
using Lanternfall.Engine.Mathematics;
using Lanternfall.Engine.Objects;
using Lanternfall.Engine.Runtime;
using Lanternfall.Game.Data;
using Lanternfall.Game.Localisation;
using Lanternfall.Game.UI;

namespace Lanternfall.Game.Economy;

/// <summary>Builds the two review prompts of the stage-clear screen, each with a character, a plea, Rate and a way out.</summary>
public static class StoreReviewInterfaceBuilder
{
    public const string Table = "ReviewStrings";
    public const int SortOrder = 92;

    public static StoreReviewBehaviour Build(TrialDataReference trial, IReadOnlyList<StoreReviewPanelModel> looks)
    {
        // The batch stays open until Build returns, so the fields below are filled in while it is
        // held. StoreReviewBehaviour skips null overlays when it subscribes in OnEnable, so the
        // overlays must be set before that runs or backing out would do nothing.
        using var batch = World.Current.Lifecycle.BeginConstruction();
        var root = InterfaceParts.Canvas("Store Review Prompt", null, SortOrder);
        root.AddComponent<LocalizeUICanvas>();
        var review = root.AddComponent<StoreReviewBehaviour>();
        var (first, firstFace) = Prompt(root, review, "Review Prompt", "REVIEW_ASK", "NOT_NOW");
        var (second, secondFace) = Prompt(root, review, "Review Plea", "REVIEW_ASK_AGAIN", "NO_THANKS");
        review.trialDataReference = trial;
        review.storeReviewCanvas = root.GetComponent<Canvas>();
        review.askReviewUIOverlay = first;
        review.askReview2UIOverlay = second;
        review.characterDefaultImage = firstFace;
        review.characterRejectImage = secondFace;
        var voice = root.AddComponent<Lanternfall.Engine.Audio.AudioSource>();
        // The voice belongs to the second prompt and is started by AskReviewUIOverlay_OnBack, not
        // by the source being created.
        voice.PlayOnAwake = false;
        review.audioSource = voice;
        // Copied, so later changes to the caller's list do not alter the looks to choose from.
        review.storeReviewPanelModels = new List<StoreReviewPanelModel>(looks);
        return review;
    }

    private static (UIOverlayDefault Overlay, Image Face) Prompt(SceneObject root, StoreReviewBehaviour review, string name, string askKey, string leaveKey)
    {
        var overlay = InterfaceParts.FadingOverlay(root, name, new Vector2(880f, 1000f), SortOrder, out var panel);
        var faceObject = InterfaceParts.Box(panel, "Character", new Vector2(0f, 220f), new Vector2(440f, 440f));
        var face = faceObject.AddComponent<Image>();
        face.PreserveAspect = true;
        face.RaycastTarget = false;
        var ask = LocalisedParts.Label(panel, "Ask", Table, askKey, 44f, Palette.Body, new Vector2(0f, -100f), new Vector2(800f, 160f));
        ask.LineSpacing = 1.1f;
        var rate = Button(panel, "Rate", "RATE", new Vector2(0f, -260f), Palette.PrimaryButton);
        // The call is bound by method name; nameof makes a rename of ShowRate carry through or
        // fail to compile.
        rate.onClick.AddCall(review, nameof(StoreReviewBehaviour.ShowRate));
        // The two buttons sit 140 units apart (-260 and -400), so InterfaceParts.ButtonHeight must
        // stay below that or they overlap.
        overlay.cancelButton = Button(panel, name + " Leave", leaveKey, new Vector2(0f, -400f), Palette.Button);
        return (overlay, face);
    }

    private static AdvancedButton Button(SceneObject parent, string name, string key, Vector2 position, Color color) =>
        LocalisedParts.TextButton(parent, name, Table, key, position, new Vector2(520f, InterfaceParts.ButtonHeight), color);
}

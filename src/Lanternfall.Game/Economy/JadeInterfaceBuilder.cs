/*
 * Creates the jade counter, the spending confirmation, the not-enough pop-up and, when art is
 * given, the lucky draw, all under one canvas. Build puts the controllers on the root first, then
 * lets a private method make each piece and return the parts that the views need. The controllers,
 * the counter and the draw are given the same wallet reference, so they work on one balance. The
 * views go on the root as well, and the returned record lists the pieces for the caller.
 */
using System.Numerics;
using Lanternfall.Engine.Assets;
using Lanternfall.Engine.Interface;
using Lanternfall.Engine.Objects;
using Lanternfall.Engine.Runtime;
using Lanternfall.Game.Data;
using Lanternfall.Game.UI;

namespace Lanternfall.Game.Economy;

/// <summary>
/// Builds a scene's jade interface with the interface kit: the counter in the top corner with its floating
/// notices, the spending confirmation and the not-enough-jade pop-up, all wired to one wallet.
/// </summary>
public static class JadeInterfaceBuilder
{
    /// <summary>
    /// The other layers count up from this one: 81 for the confirmation, 82 for the not-enough
    /// pop-up and 83 for the lucky draw. A change here moves them together and keeps their order.
    /// </summary>
    public const int SortOrder = 80;

    /// <summary>Builds the interface under a parent (null: at the scene root); every part is wired before any of it reacts.</summary>
    public static JadeInterface Build(SceneObject? parent, PlayerDataReference wallet, FontAsset? font, JadeInterfaceTexts? texts = null, LuckyDrawArt? luckyDraw = null)
    {
        // Opened in the parent's own world when there is a parent, otherwise in the current one,
        // and held until the method returns.
        using var batch = (parent?.World ?? World.Current).Lifecycle.BeginConstruction();
        // Callers that pass no texts get the English ones.
        texts ??= JadeInterfaceTexts.English;
        var root = InterfaceParts.Canvas("Jade Interface", parent, SortOrder);
        var controller = root.AddComponent<PlayerDataController>();
        controller.playerDataReference = wallet;
        var consumables = root.AddComponent<PlayerConsumableController>();
        consumables.playerDataReference = wallet;

        var counter = BuildCounter(root, wallet, font);
        var (confirmOverlay, confirmPanel, quantity) = BuildConfirmation(root, font, texts);
        var view = root.AddComponent<PlayerDataView>();
        view.playerDataController = controller;
        view.confirmUIOverlay = confirmOverlay;
        view.consumableConfirmPanelBehaviour = confirmPanel;
        view.quantityText = quantity;

        // The view below receives only the pop-up behaviour, which holds the overlay and the draw
        // button itself.
        var (popUpOverlay, popUp) = BuildNotEnough(root, font, texts);
        var notEnough = root.AddComponent<PlayerConsumableView>();
        notEnough.playerConsumableController = consumables;
        notEnough.playerConsumablePopUpBehaviour = popUp;

        LuckyDrawInterface? draw = null;
        // Without art the scene gets no draw and no "+" shortcut, and LuckyDraw in the returned
        // record is null, so callers must check it.
        if (luckyDraw is not null)
        {
            root.AddComponent<AdsController>();
            draw = LuckyDrawInterfaceBuilder.Build(root, wallet, luckyDraw, SortOrder + 3);
            notEnough.luckyDrawUIOverlay = draw.Overlay;
            // The view takes over the draw's exit button, and the next line clears the overlay's
            // own reference to it. The order matters: cleared first, the view would be handed
            // null.
            notEnough.luckyDrawCloseButton = draw.Overlay.exitButton;
            draw.Overlay.exitButton = null;
            // Lets the not-enough view start the draw screen through its event, without holding a
            // reference to LuckyDrawView.
            notEnough.onLuckyDrawInitialise.AddCall(draw.View, nameof(LuckyDrawView.Initialise));
            AddDrawShortcut(counter.SceneObject, notEnough);
        }

        return new JadeInterface(controller, view, confirmOverlay, confirmPanel, notEnough, popUpOverlay, popUp, counter, draw);
    }

    // A "+" beside the counter opens the draw from any screen that shows the jade.
    private static void AddDrawShortcut(SceneObject counter, PlayerConsumableView notEnough)
    {
        // The counter is 260 wide, so its left edge lies 130 from its centre. A button 84 wide
        // centred at -180 ends at -138, which leaves a gap of 8 between them.
        var more = InterfaceParts.TextButton(counter, "More Jade", "+", null, new Vector2(-180f, 0f), new Vector2(84f, 84f), Palette.PrimaryButton);
        // TextButton takes no font size, so the larger "+" is set on its label afterwards.
        more.SceneObject.GetComponentInChildren<Text>()!.FontSize = 60f;
        more.onClick.AddCall(notEnough, nameof(PlayerConsumableView.OnOpenLuckyDrawButtonClicked));
    }

    private static ConsumableUIJadeBehaviour BuildCounter(SceneObject root, PlayerDataReference wallet, FontAsset? font)
    {
        var pill = InterfaceParts.Box(root, "Jade Counter", new Vector2(-40f, -40f), new Vector2(260f, 96f));
        var rect = pill.RectTransform!;
        // With anchors and pivot at the top right, the counter's corner stays 40 units in from
        // both edges and a wider pill would grow to the left.
        rect.AnchorMin = Vector2.One;
        rect.AnchorMax = Vector2.One;
        rect.Pivot = Vector2.One;
        InterfaceParts.Fill(pill, Palette.Panel);
        InterfaceParts.JadeIcon(pill, new Vector2(-80f, 0f), 44f);
        var amount = InterfaceParts.Label(pill, "Amount", "0", font, 48f, Palette.Body, TextAnchor.MiddleLeft, new Vector2(50f, 0f), new Vector2(160f, 80f));

        // Hangs below the pill: centred at -90 and 80 high it begins at -50, just under the pill's
        // lower edge at -48.
        var notices = InterfaceParts.Box(pill, "Notices", new Vector2(0f, -90f), new Vector2(260f, 80f));
        var template = InterfaceParts.Box(notices, "Notice", Vector2.Zero, new Vector2(240f, 70f));
        var noticeText = InterfaceParts.Label(template, "Quantity", string.Empty, font, 44f, Palette.JadeLight, TextAnchor.MiddleRight);
        // The label was given no position or size, so it is stretched to fill the notice.
        noticeText.RectTransform.StretchToParent();
        var notice = template.AddComponent<ConsumableUINoticeBehaviour>();
        notice.quantityText = noticeText;
        notice.defaultColor = Palette.JadeLight;
        notice.translateEndValue = 70f;
        notice.translateDuration = 1.2f;
        // Longer than the movement by 0.4, so the alpha tween is still running when the notice has
        // stopped moving.
        notice.alphaTweenDuration = 1.6f;
        // Only a pattern for the counter, which gets it as noticeTemplate with the box above as
        // the parent for its copies; switched off so that the pattern itself is not seen.
        template.SetActive(false);

        var counter = pill.AddComponent<ConsumableUIJadeBehaviour>();
        counter.playerDataReference = wallet;
        counter.noticeTemplate = notice;
        counter.instantiatedNoticeParent = notices;
        counter.jadeQuantityLabel = amount;
        return counter;
    }

    private static (UIOverlayDefault Overlay, ConfirmPanelBehaviour Panel, Text Quantity) BuildConfirmation(
        SceneObject root, FontAsset? font, JadeInterfaceTexts texts)
    {
        var overlay = InterfaceParts.FadingOverlay(root, "Jade Confirmation", new Vector2(820f, 560f), SortOrder + 1, out var panel);
        InterfaceParts.Label(panel, "Title", texts.ConfirmTitle, font, 58f, Palette.Title, TextAnchor.MiddleCenter, new Vector2(0f, 180f), new Vector2(740f, 90f));
        InterfaceParts.JadeIcon(panel, new Vector2(-80f, 40f), 70f);
        // Placeholder text; the label is returned so that Build can give it to PlayerDataView as
        // quantityText.
        var quantity = InterfaceParts.Label(panel, "Price", "x 0", font, 64f, Palette.Body, TextAnchor.MiddleLeft, new Vector2(120f, 40f), new Vector2(260f, 100f));

        var confirm = InterfaceParts.TextButton(panel, "Confirm", texts.ConfirmButton, font, new Vector2(190f, -170f), new Vector2(340f, InterfaceParts.ButtonHeight), Palette.PrimaryButton);
        var cancel = InterfaceParts.TextButton(panel, "Cancel", texts.CancelButton, font, new Vector2(-190f, -170f), new Vector2(340f, InterfaceParts.ButtonHeight), Palette.Button);
        var buttons = panel.AddComponent<ConfirmPanelBehaviour>();
        buttons.confirmButton = confirm;
        buttons.cancelButton = cancel;
        // The same button goes to the panel behaviour and to the overlay, so replacing it means
        // changing both assignments.
        overlay.cancelButton = cancel;
        return (overlay, buttons, quantity);
    }

    private static (UIOverlayDefault Overlay, PlayerConsumablePopUpBehaviour PopUp) BuildNotEnough(
        SceneObject root, FontAsset? font, JadeInterfaceTexts texts)
    {
        var overlay = InterfaceParts.FadingOverlay(root, "Not Enough Jade", new Vector2(820f, 600f), SortOrder + 2, out var panel);
        InterfaceParts.Label(panel, "Title", texts.NotEnoughTitle, font, 58f, Palette.Loss, TextAnchor.MiddleCenter, new Vector2(0f, 200f), new Vector2(740f, 90f));
        InterfaceParts.JadeIcon(panel, new Vector2(0f, 90f), 60f);
        var body = InterfaceParts.Label(panel, "Body", texts.NotEnoughBody, font, 42f, Palette.Body, TextAnchor.MiddleCenter, new Vector2(0f, -20f), new Vector2(720f, 130f));
        body.LineSpacing = 1.1f;

        var draw = InterfaceParts.TextButton(panel, "Lucky Draw", texts.LuckyDrawButton, font, new Vector2(190f, -190f), new Vector2(340f, InterfaceParts.ButtonHeight), Palette.PrimaryButton);
        var close = InterfaceParts.TextButton(panel, "Close", texts.CloseButton, font, new Vector2(-190f, -190f), new Vector2(340f, InterfaceParts.ButtonHeight), Palette.Button);
        // The overlay gets the close button and the pop-up behaviour gets the draw button, so each
        // button has one owner here, unlike the cancel button of the confirmation.
        overlay.exitButton = close;
        var popUp = panel.AddComponent<PlayerConsumablePopUpBehaviour>();
        popUp.popUpUIOverlay = overlay;
        popUp.luckyDrawButton = draw;
        return (overlay, popUp);
    }
}

/*
 * Gathers descriptions of the game's pictures into one list, each an ArtEntry record joining a
 * relative path, sizes, a description in words and the delegate that paints the picture. All()
 * runs the four private iterators of this class and spreads in the entries of the other art
 * classes, and Find() searches that combined list by path. The iterators build entries through two
 * helpers, Screen for full-screen pictures and Sprite for pictures of a given size, then use
 * "with" to add hotspots, slice borders or other settings. They only store painters and never run
 * them. No state is kept between calls.
 */
using Lanternfall.ArtGen.Painters.Backgrounds;
using Lanternfall.ArtGen.Painters.Chapters;
using Lanternfall.ArtGen.Painters.Collections;
using Lanternfall.ArtGen.Painters.Effects;
using Lanternfall.ArtGen.Painters.Minigames;
using Lanternfall.ArtGen.Painters.Portraits;
using Lanternfall.ArtGen.Painters.Stages;
using Lanternfall.ArtGen.Painters.Ui;

namespace Lanternfall.ArtGen.Catalog;

/// <summary>Every picture the game ships, in the order ART.md lists them.</summary>
public static class ArtCatalog
{
    /// <summary>
    /// Builds a new list on each call by running the spread sources in turn, so a caller that needs
    /// several entries should keep the result. The order of the spreads is the order of the list,
    /// and it also decides which entry Find returns if two share a path.
    /// </summary>
    public static IReadOnlyList<ArtEntry> All() =>
    [
        .. Backgrounds(), .. Stages(), .. Portraits(), .. Ui(), .. EffectArt.Entries(), .. ScareArt.Entries(), .. TitleArt.Entries(),
        .. MinigameArtCatalog.Entries(), .. CollectionArt.Entries(), .. BasementCollectionArt.Entries(), .. CensoredArt.Entries(), .. FourthFloorPictures.Entries(),
        .. Chapter6Art.Entries(), .. Chapter7Art.Entries(), .. Chapter8Art.Entries(),
        .. ItemPictures.All(),
        .. SideChapterArt.Entries(),
        .. DlcChapterArt.Entries(),
    ];

    /// <summary>
    /// Matches the whole path exactly, including case and forward slashes: "ui/icon_lock.png" is
    /// found, "UI/icon_lock.png" or "ui\icon_lock.png" is not. The search builds the full catalogue
    /// first and returns the first match. An unknown path throws, with that path as the message, so
    /// callers never receive null.
    /// </summary>
    public static ArtEntry Find(string relativePath) =>
        All().FirstOrDefault(e => e.RelativePath == relativePath) ?? throw new KeyNotFoundException(relativePath);

    /// <summary>
    /// An iterator, so its entries are made only while All() enumerates it. Each line pairs a path
    /// with a painter method, and nothing but that line links the two names.
    /// </summary>
    private static IEnumerable<ArtEntry> Backgrounds()
    {
        yield return Screen("backgrounds/bg_logo.png", "Logo scene backdrop: near-black with a faint amber warmth in the centre and drifting smoke.", ScreenBackgrounds.Logo);
        // The description also records the space the picture has to leave free, here the area
        // below the lantern for the bar and text. A repaint that fills it would put detail behind
        // them. The start, menu and chapter title entries state similar areas.
        yield return Screen("backgrounds/bg_loading.png", "Loading backdrop: one lit paper lantern hanging in the dark above low fog (bar and text go below it).", ScreenBackgrounds.Loading);
        yield return Screen("backgrounds/bg_start.png", "Start screen: Lantern Court at night under a pale moon, strings of lit lanterns along its galleries, a few lit windows, a girl with a lantern in the wet courtyard; sky left clear for the title.", ScreenBackgrounds.Start);
        yield return Screen("backgrounds/bg_main_menu.png", "Main menu: the courtyard gate, two red lanterns on lacquered posts, the block behind in fog; the middle darkened for menus.", ScreenBackgrounds.MainMenu);
        yield return Screen("backgrounds/bg_chapter_title.png", "Chapter title card: dark paper with a ragged blood-red brush band across the middle between two gold rules (number and title go on the band).", ScreenBackgrounds.ChapterTitle);
        // The result pictures take their painters from ResultBackgrounds, while the screens above
        // use ScreenBackgrounds. Both go through Screen, so they share the same sizes and dither.
        yield return Screen("backgrounds/bg_result_stage_clear.png", "Stage clear: dawn breaking behind the block, rays of first light, lanterns gone out.", ResultBackgrounds.StageClear);
        yield return Screen("backgrounds/bg_result_game_over.png", "Game over: red-black, blood running down from the top, four claw marks gouged low on the right.", ResultBackgrounds.GameOver);
        yield return Screen("backgrounds/bg_result_ending.png", "Ending: a single lantern rising into a teal night sky, a trail of small green spirit lights.", ResultBackgrounds.Ending);
        yield return Screen("backgrounds/bg_result_final_ending.png", "Final ending: golden dawn over Lantern Court with dozens of sky lanterns rising.", ResultBackgrounds.FinalEnding);
        yield return Screen("backgrounds/bg_result_promotion.png", "Promotion: a huge blood-red moon behind the block, a long-haired woman standing on the roof edge with pale eyes.", ResultBackgrounds.Promotion);
    }

    /// <summary>
    /// Each stage takes its painter and its hotspots from the same class, so that the clickable
    /// areas can follow the painted objects. Moving an object in Paint means checking Hotspots() as
    /// well.
    /// </summary>
    private static IEnumerable<ArtEntry> Stages()
    {
        // "with" copies the entry made by Screen and sets only Hotspots, so the sizes and the
        // dither of 1.2 are kept. Hotspots() runs while the list is being built, on each call of
        // All(), whereas Paint is passed as a delegate and waits until something invokes it.
        yield return Screen("stages/stage_r1cp01_corridor.png", "R1_CP01: the third-floor corridor at night, doors on both sides (first right door ajar with green light), a lit paper lantern hanging mid-corridor, a dropped sneaker, a note pinned on a door, a small figure at the far barred window.", CorridorStage.Paint) with { Hotspots = CorridorStage.Hotspots() };
        yield return Screen("stages/stage_r1cp01_stairwell.png", "R1_CP01: the back stairwell, a concrete flight up to a moonlit landing window; a caged green wall lamp, a fuse box with a red light, a child's drawing taped to the wall, a dropped torch on the steps, red finger marks, the dark turn of the next flight.", StairwellStage.Paint) with { Hotspots = StairwellStage.Hotspots() };
        yield return Screen("stages/stage_r1cp02_laundry.png", "R1_CP02: the flooded basement laundry under a green fluorescent tube: a row of washers on the back wall, one standing open with a doll's face in the drum, black mirror-like water with a floating doll, a red drain valve half under water, a torn notice on the wall, a tide line.", LaundryStage.Paint) with { Hotspots = LaundryStage.Hotspots() };
        yield return Screen("stages/stage_r1cp02_shrine.png", "R1_CP02: the small rooftop shrine at night: red shrine with a curved tiled roof and glowing lattice doors sealed by a talisman, an altar with a smoking incense burner and an offering plate of oranges, lanterns strung to the water tank, the stair hut door, the city beyond the parapet, a moon.", ShrineStage.Paint) with { Hotspots = ShrineStage.Hotspots() };
        // The path says lift_lobby and the class ElevatorStage; this line is what ties them
        // together. Renaming the path changes the key that Find needs, while renaming the class
        // does not.
        yield return Screen("stages/stage_r1cp03_lift_lobby.png", "Later chapter: the ground-floor lift lobby: two brushed-steel lifts, the right one jammed half open under a red light with a pale hand reaching out, its indicator stuck on 4, a lit call button, a wall of mailboxes with a letter sticking out.", ElevatorStage.Paint) with { Hotspots = ElevatorStage.Hotspots() };
        yield return Screen("stages/stage_r1cp03_bedroom.png", "Later chapter: Wei's bedroom: a striped bed, a desk with a green lamp and an open diary, a rainy window, the family photo, a wardrobe left ajar with an eye in the gap.", BedroomStage.Paint) with { Hotspots = BedroomStage.Hotspots() };
        yield return Screen("stages/stage_r1cp04_qiao_flat.png", "R1_CP04: Aunt Qiao's flat: an altar of little name lanterns with incense on the left wall, a tea table with an abacus, a thermos and cold tea, a bamboo clothes rack with a towel, a hanging birdcage with a paper bird, a red biscuit tin on the sideboard, an old photo and a calendar on the back wall, the front door behind its iron gate.", QiaoFlatStage.Paint) with { Hotspots = QiaoFlatStage.Hotspots() };
        yield return Screen("stages/stage_r1cp04_stair_door.png", "R1_CP04: the ground-floor back corridor: the green smoke-proof door to the stairs at the end, smoke seeping round it, small palms on its wired glass, a paper lantern on its handle; the floor sign G/F overpainted with a red 4, the lift stuck at 4, a fire hose reel, Aunt Qiao's gate.", StairDoorStage.Paint) with { Hotspots = StairDoorStage.Hotspots() };
        yield return Screen("stages/stage_r1cp05_basement.png", "R1_CP05: the basement corridor of Kam Fung Mansions under sweating pipes: the caretaker's lit hatch on the left, a black rotary wall phone and a board of keys on the right, a 1979 calendar, and the steel boiler-room door at the end with a hand print on its fogged porthole and black water creeping from its sill.", BasementStage.Paint) with { Hotspots = BasementStage.Hotspots() };
        yield return Screen("stages/stage_r1cp05_boiler.png", "R1_CP05: the flooded boiler room: a riveted boiler glowing at its door seams with its pressure gauge in the red, a pipe burst along its seam on the right wall spraying water, a rusted valve wheel, a red toolbox on a shelf above the waterline, an unlit white paper lantern floating on the black water, steam under the ceiling.", BoilerRoomStage.Paint) with { Hotspots = BoilerRoomStage.Hotspots() };
        // The stage prefixes go from r1cp05 to r1cp07 here; Chapter6Art adds its own entries
        // separately in All().
        yield return Screen("stages/stage_r1cp07_lobby.png", "R1_CP07: Lantern Court's ground-floor lobby at midnight: the watchman's booth lit amber on the left with a key board beside the stairs, lanterns up the dark stairwell, a demolition notice over an older notice, the management office door with a brass plate at the back right, a wall of stuffed mailboxes.", CourtLobbyStage.Paint) with { Hotspots = CourtLobbyStage.Hotspots() };
        yield return Screen("stages/stage_r1cp07_office.png", "R1_CP07: the management office: a desk under a green banker's lamp with a red ledger open on it, a 1962 calendar and an opening-day photo on the back wall, a barred rent hatch, an unlit lantern in the corner, the forced door with an iron bolt above its latch.", ManagementOfficeStage.Paint) with { Hotspots = ManagementOfficeStage.Hotspots() };
    }

    /// <summary>
    /// The portraits share one size, 512 by 768, so one character can take another's place in the
    /// same frame without a change of scale.
    /// </summary>
    private static IEnumerable<ArtEntry> Portraits()
    {
        yield return Sprite("portraits/portrait_lin.png", 512, 768, "Lin, half body: long black hair with straight bangs, navy jacket, red scarf; amber rim light from the paper lantern she holds low at the right.", CharacterPortraits.Lin);
        yield return Sprite("portraits/portrait_wei.png", 512, 768, "Wei, Lin's younger brother, half body: short messy hair, grey-green hoodie with white strings; sickly green rim light, wide eyes.", CharacterPortraits.Wei);
        yield return Sprite("portraits/portrait_landlady.png", 512, 768, "The landlady, half body: grey hair in a bun, round gold glasses, brown cardigan; candle-amber rim light from the left.", CharacterPortraits.Landlady);
        yield return Sprite("portraits/portrait_ghost.png", 512, 768, "The ghost, half body: pale woman in white, long black hair over her face but one glowing eye, a cold aura; she fades out below the chest.", CharacterPortraits.Ghost);
        // This painter lives in a class of its own, while the four portraits above are methods of
        // CharacterPortraits.
        yield return Sprite("portraits/portrait_caretaker.png", 512, 768, "Uncle Tak, the night caretaker of Kam Fung Mansions, half body: bald with grey at the sides, heavy square glasses, grey moustache, navy work jacket with a name patch and a key ring; amber rim light from his desk lamp.", CaretakerPortrait.Paint);
    }

    /// <summary>
    /// Entries with a Slice can be stretched: the corners keep their size and the middle takes up
    /// the difference. Borders must therefore cover the corner decoration, and opposite borders
    /// together must stay below the picture's width or height.
    /// </summary>
    private static IEnumerable<ArtEntry> Ui()
    {
        // A border of 48 on each side of a 192 square leaves a middle of 96 by 96 to stretch.
        yield return Sprite("ui/panel_dark.png", 192, 192, "Dark lacquer panel with a gold rim and diamond corners (menus, lists).", UiPanels.PanelDark) with { Slice = NineSlice.All(48) };
        // The corner knots need a wider border than the plain panel: 72 on each side of 256 leaves
        // 112. A knot painted beyond 72 would be stretched with the middle.
        yield return Sprite("ui/panel_popup.png", 256, 256, "Pop-up panel: gold rim, red-and-gold knots at the corners (confirmations, notices).", UiPanels.PanelPopup) with { Slice = NineSlice.All(72) };
        yield return Sprite("ui/panel_subtitle.png", 256, 128, "Translucent subtitle panel with an amber top line (conversation lines).", UiPanels.PanelSubtitle) with { Slice = NineSlice.All(40) };
        // The first flag picks red (true) or slate-blue (false), the second raised (false) or
        // pressed in (true). All four buttons share one size and one set of borders, so swapping
        // normal for pressed does not shift the layout.
        yield return Sprite("ui/button_primary_normal.png", 384, 128, "Red lacquer button, gold rim, raised.", c => UiPanels.Button(c, true, false)) with { Slice = new NineSlice(48, 40, 48, 48) };
        yield return Sprite("ui/button_primary_pressed.png", 384, 128, "Red lacquer button, pressed in.", c => UiPanels.Button(c, true, true)) with { Slice = new NineSlice(48, 40, 48, 48) };
        yield return Sprite("ui/button_secondary_normal.png", 384, 128, "Slate-blue button with a muted gold rim, raised.", c => UiPanels.Button(c, false, false)) with { Slice = new NineSlice(48, 40, 48, 48) };
        yield return Sprite("ui/button_secondary_pressed.png", 384, 128, "Slate-blue button, pressed in.", c => UiPanels.Button(c, false, true)) with { Slice = new NineSlice(48, 40, 48, 48) };
        // The borders read left, top, right, bottom. The bottom one is only 8 because the tab is
        // open there and has no rim to protect. The part that stretches is 256 - 64 = 192 wide and
        // 96 - 40 = 56 high.
        yield return Sprite("ui/tab_selected.png", 256, 96, "Selected tab: red with a gold rim and amber glow, open at the bottom.", c => UiPanels.Tab(c, true)) with { Slice = new NineSlice(32, 32, 32, 8) };
        yield return Sprite("ui/tab_unselected.png", 256, 96, "Unselected tab: dark slate with a dull rim.", c => UiPanels.Tab(c, false)) with { Slice = new NineSlice(32, 32, 32, 8) };
        // The string selects the look inside UiPanels.Node. It is not checked by the compiler and
        // need not match the file name: node_death_ending uses "death".
        yield return Sprite("ui/node_main.png", 360, 160, "Chapter-graph node for a main chapter: gold-rimmed navy plate with a red lantern stripe.", c => UiPanels.Node(c, "main")) with { Slice = NineSlice.All(44) };
        yield return Sprite("ui/node_ending.png", 360, 160, "Chapter-graph node for an ending: pale teal pill with a soft glow.", c => UiPanels.Node(c, "ending")) with { Slice = new NineSlice(76, 40, 76, 40) };
        // The right border is 128 so that the crack on that side is not stretched. That leaves 360
        // - 24 - 128 = 208 of the width and 160 - 48 = 112 of the height to stretch.
        yield return Sprite("ui/node_death_ending.png", 360, 160, "Chapter-graph node for a death ending: blood-red plate with a crack (right side).", c => UiPanels.Node(c, "death")) with { Slice = new NineSlice(24, 24, 128, 24) };
        yield return Sprite("ui/node_side.png", 360, 160, "Chapter-graph node for a side chapter: sickly green rounded plate with dashed edges.", c => UiPanels.Node(c, "side")) with { Slice = new NineSlice(40, 40, 40, 40) };
        // Segments are stacked end to end, so the bottom edge of one has to meet the top edge of
        // the next at a height of 64.
        yield return Sprite("ui/chain_link.png", 32, 64, "Chain segment joining graph nodes; tiles vertically (rotate for horizontal runs).", UiIcons.ChainLink);
        yield return Sprite("ui/icon_jade.png", 128, 128, "Jade: a faceted green gem with a glow.", UiIcons.Jade);
        // The same painter as the 128 icon on a 48 canvas, so a change to Jade has to read well at
        // both sizes.
        yield return Sprite("ui/icon_jade_small.png", 48, 48, "Jade, small (counters, price labels, floating notices).", UiIcons.Jade);
        // A lambda, because a method group would not fill in an optional argument that is left
        // out. The next entry passes 1 to lift the shackle.
        yield return Sprite("ui/icon_lock.png", 128, 128, "Gold padlock, closed (locked chapters and looks).", c => UiIcons.Lock(c));
        yield return Sprite("ui/icon_unlock.png", 128, 128, "Gold padlock, shackle lifted open.", c => UiIcons.Lock(c, 1));
        yield return Sprite("ui/icon_check.png", 128, 128, "Green round check mark (finished, unlocked).", UiIcons.Check);
        yield return Sprite("ui/icon_hint.png", 128, 128, "Glowing amber light bulb (hint button).", UiIcons.HintBulb);
        yield return Sprite("ui/continue_arrow.png", 96, 96, "Round continue button with an amber arrow (conversation continue).", UiIcons.ContinueArrow);
        // The flag is the unlocked state: false paints the sealed talisman, true the torn one.
        yield return Sprite("ui/response_locked.png", 96, 96, "Paid response, locked: a sealed yellow talisman with a jade stud.", c => UiIcons.Response(c, false));
        yield return Sprite("ui/response_unlocked.png", 96, 96, "Paid response, unlocked: the talisman torn open, green light escaping.", c => UiIcons.Response(c, true));
        yield return Sprite("ui/inventory_slot.png", 160, 160, "Inventory slot: dark well with a bronze rim.", c => UiPanels.InventorySlot(c, false)) with { Slice = NineSlice.All(36) };
        yield return Sprite("ui/inventory_slot_selected.png", 160, 160, "Inventory slot, selected: amber rim and glow.", c => UiPanels.InventorySlot(c, true));
        // The number acts as quarter turns clockwise from right: 0 is right, 1 down, 2 left and 3
        // up. Left is therefore 2 × 90 = 180 degrees.
        yield return Sprite("ui/arrow_left.png", 128, 128, "Stage-move button: pale green chevrons pointing left.", c => UiIcons.StageArrow(c, 2));
        yield return Sprite("ui/arrow_right.png", 128, 128, "Stage-move button: pale green chevrons pointing right.", c => UiIcons.StageArrow(c, 0));
        yield return Sprite("ui/arrow_up.png", 128, 128, "Stage-move button: pale green chevrons pointing up.", c => UiIcons.StageArrow(c, 3));
        yield return Sprite("ui/arrow_down.png", 128, 128, "Stage-move button: pale green chevrons pointing down.", c => UiIcons.StageArrow(c, 1));
        // A border of 32 leaves a middle of 192 by 256, so stretching the frame widens the window
        // and not the corners.
        yield return Sprite("ui/gallery_frame.png", 256, 320, "Small gallery frame: dark wood with a gold inner edge, transparent window.", UiPanels.GalleryFrame) with { Slice = NineSlice.All(32) };
        yield return Sprite("ui/icon_close.png", 128, 128, "Round menu button: close (gold cross on a dark disc).", MenuIcons.Close);
        yield return Sprite("ui/icon_back.png", 128, 128, "Round menu button: back (gold arrow pointing left).", MenuIcons.Back);
        yield return Sprite("ui/icon_settings.png", 128, 128, "Round menu button: settings (gold cog).", MenuIcons.Settings);
        yield return Sprite("ui/icon_achievement.png", 128, 128, "Round menu button: achievements (medal with a red ribbon and a star).", MenuIcons.Achievement);
        yield return Sprite("ui/icon_gallery.png", 128, 128, "Round menu button: gallery (framed picture of hills and a moon).", MenuIcons.Gallery);
        yield return Sprite("ui/icon_profile.png", 128, 128, "Round menu button: character profiles (head and shoulders).", MenuIcons.Profile);
        yield return Sprite("ui/icon_lucky_draw.png", 128, 128, "Round menu button: daily lucky draw (a small lit lantern).", MenuIcons.LuckyDraw);
        yield return Sprite("ui/icon_video.png", 128, 128, "Round menu button: watch a rewarded video (screen with a play mark).", MenuIcons.Video);
        // The only entry in this method that sets Supersample. Left and right edges, and top and
        // bottom edges, must keep matching, or seams show when the fog scrolls.
        yield return Sprite("ui/fx_fog_tile.png", 512, 256, "Pale drifting fog on transparent ground; tiles seamlessly both ways (scroll it for fog layers).", ItemIcons.FogTile) with { Supersample = 1 };
        // The item icons are listed with the interface art although their paths start with
        // "items/". ItemPictures.All() is a separate source in All(), so a new item path must not
        // repeat one used there.
        yield return Sprite("items/item_key.png", 160, 160, "Item: a brass room key on a ring with a paper number tag.", ItemIcons.Key);
        yield return Sprite("items/item_flashlight.png", 160, 160, "Item: a dark metal torch, switched on.", ItemIcons.Flashlight);
        yield return Sprite("items/item_doll.png", 160, 160, "Item: a small cloth doll with black hair and a red dress.", ItemIcons.Doll);
        yield return Sprite("items/item_talisman.png", 160, 160, "Item: a yellow paper talisman with red brush marks.", ItemIcons.Talisman);
        yield return Sprite("items/item_fuse.png", 160, 160, "Item: a glass cartridge fuse with metal caps.", ItemIcons.Fuse);
        yield return Sprite("items/item_matchbox.png", 160, 160, "Item: a red matchbox with one match out.", ItemIcons.Matchbox);
        yield return Sprite("ui/fx_lantern_glow.png", 256, 256, "Additive amber lantern light to lay over stages and flicker by opacity.", UiIcons.LanternGlow);
        yield return Sprite("ui/app_icon.png", 256, 256, "Launcher icon of the installed game: a lit paper lantern on a night-blue rounded square.", AppIcon.Paint);
    }

    /// <summary>
    /// Passes two size pairs, 540 by 960 and 1080 by 1920, the second exactly twice the first, so
    /// both keep the 9:16 shape. All four are plain numbers, and the compiler will not notice if
    /// the pairs are swapped. Dither is set here for all screens, and a later "with" keeps it
    /// unless it names Dither.
    /// </summary>
    private static ArtEntry Screen(string path, string what, Action<Imaging.Canvas> painter) =>
        new(path, 540, 960, 1080, 1920, what, painter) { Dither = 1.2f };

    /// <summary>
    /// Passes the same pair twice, so both sizes of the entry are equal: a portrait gets 512, 768,
    /// 512, 768. Dither is left at ArtEntry's own default, unlike in Screen.
    /// </summary>
    private static ArtEntry Sprite(string path, int w, int h, string what, Action<Imaging.Canvas> painter) => new(path, w, h, w, h, what, painter);
}

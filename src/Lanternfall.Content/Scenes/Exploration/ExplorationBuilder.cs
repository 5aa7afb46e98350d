/*
 * Turns a list of stage specs into a row of pictures that can be looked at, tapped and left
 * through arrow buttons. Build makes the camera rig and selector first, then a marker and the move
 * buttons for each stage, and only then the pictures with their hotspots. The dictionary of
 * buttons by move name links the two passes, because a hotspot can unlock a move of any stage.
 * Taps are wired as chains of named calls that start at a Usable's onUse and lead to
 * conversations, pick-ups or item checks.
 */
using System.Numerics;
using Lanternfall.Content.Scenes.Building;
using Lanternfall.Dialogue.Runner;
using Lanternfall.Dialogue.Selection;
using Lanternfall.Engine.Animation;
using Lanternfall.Engine.Assets;
using Lanternfall.Engine.Audio;
using Lanternfall.Engine.Interface;
using Lanternfall.Engine.Mathematics;
using Lanternfall.Engine.Objects;
using Lanternfall.Engine.Physics;
using Lanternfall.Engine.Rendering;
using Lanternfall.Game.Conversation;
using Lanternfall.Game.Core;
using Lanternfall.Game.Effects;
using Lanternfall.Game.Exploration;
using Lanternfall.Game.Items;
using Rect = Lanternfall.Engine.Mathematics.Rect;

namespace Lanternfall.Content.Scenes.Exploration;

/// <summary>
/// Lays a chapter's stages out side by side in the world, each with its objects worth tapping, and
/// builds what explores them: the camera rig "Main Camera" (a 2D and a 3D camera switched by the camera
/// mode), the touch selector and the stage-move buttons. Stage i's viewpoint stands at x = 20·i, ten
/// units in front of its picture; one world unit is 192 reference pixels.
/// </summary>
public static class ExplorationBuilder
{
    public const string CameraRigName = "Main Camera";
    public const string SoundObjectName = "SFX";
    public const float StageSpacing = 20f;
    public const float ViewDistance = 10f;
    public const float PixelsPerUnit = 192f;
    /// <summary>
    /// Half the visible height in world units: 2 × 5 × 192 = 1920 reference pixels, one full
    /// picture. Changing it alone would break the match between camera and picture.
    /// </summary>
    public const float HalfHeight = 5f;
    public const string MoveSoundName = "page_turn";

    private static readonly Sprite Quad = Sprite.Solid("Quad", 100, 100);

    // Read once per run: chapters are composed again on every restart.
    private static AudioClip? moveSound;

    public static readonly Color FrameColor = new(1f, 0.8f, 0.45f, 0.95f);

    /// <summary>Builds the stages and their exploration; the camera starts at the first stage.</summary>
    public static ExploredStages Build(IReadOnlyList<StageSpec> stages)
    {
        var (rig, flat) = BuildCameraRig(StagePosition(0));
        BuildSelector();
        var sound = new SceneObject(SoundObjectName).AddComponent<AudioSource>();
        sound.PlayOnAwake = false;
        sound.OutputAudioMixerGroup = AudioPlayer.SFXSource?.OutputAudioMixerGroup;

        var canvas = Ui.Canvas("Stage Move Canvas", 41);
        var markers = new SceneObject[stages.Count];
        var moves = new Dictionary<string, SceneObject>(StringComparer.Ordinal);
        for (var i = 0; i < stages.Count; i++)
        {
            markers[i] = new SceneObject(stages[i].ObjectName);
            markers[i].Transform.LocalPosition = StagePosition(i);
            BuildMoveButtons(canvas, stages[i], markers[i], rig, moves);
        }

        // A second pass, since BuildHotspot looks up the buttons named in OnUsed and throws for a
        // missing one; the dictionary has to hold the moves of later stages too.
        for (var i = 0; i < stages.Count; i++)
        {
            BuildStage(stages[i], markers[i], moves);
        }

        return new ExploredStages(rig, flat, markers);
    }

    public static Vector3 StagePosition(int index) => new(index * StageSpacing, 0f, -ViewDistance);

    /// <summary>A reference-pixel rectangle (top-left origin) as a centre and size in a picture's local units.</summary>
    public static (Vector3 Centre, Vector2 Size) ToLocal(Rect area) =>
        (new Vector3((area.X + (area.Width / 2f) - 540f) / PixelsPerUnit, (960f - area.Y - (area.Height / 2f)) / PixelsPerUnit, 0f),
         new Vector2(area.Width / PixelsPerUnit, area.Height / PixelsPerUnit));

    private static (SceneObject Rig, Camera Flat) BuildCameraRig(Vector3 start)
    {
        var rig = new SceneObject(CameraRigName);
        rig.Transform.LocalPosition = start;

        var flat = new SceneObject("2D Camera", rig).AddComponent<Camera>();
        flat.Orthographic = true;
        flat.OrthographicSize = HalfHeight;
        flat.ClearColor = Palette.Night;
        flat.SceneObject.AddComponent<CameraResolutionSetter>();
        // Both cameras start disabled; the mode behaviours below hold them, and the state machine
        // decides which mode runs.
        flat.Enabled = false;

        var deep = new SceneObject("3D Camera", rig).AddComponent<Camera>();
        deep.Orthographic = false;
        // The angle at which the 3D view is as tall as the 2D one at the picture's distance: 2 ×
        // atan(5 / 10) is about 53.13 degrees. It follows the constants, so the picture keeps its
        // size when the mode changes.
        deep.FieldOfView = 2f * MathF.Atan(HalfHeight / ViewDistance) * 180f / MathF.PI;
        deep.ClearColor = Palette.Night;
        deep.Enabled = false;

        var pivot = new SceneObject("3D Pivot", rig);
        // Puts the pivot on the picture plane, so CameraRotate sits at the picture's centre and
        // not at the camera's own place.
        pivot.Transform.LocalPosition = new Vector3(0f, 0f, ViewDistance);

        var machine = rig.AddComponent<StateMachine>();
        var flatMode = rig.AddComponent<OrthographicCameraBehaviour>();
        flatMode.cam = flat;
        var swipe = rig.AddComponent<CameraSwipe>();
        swipe.cam = flat;
        var deepMode = rig.AddComponent<PerspectiveCameraBehaviour>();
        deepMode.cam = deep;
        var turn = pivot.AddComponent<CameraRotate>();
        turn.cam = deep;
        machine.states =
        [
            new StateMachine.StateConfig(CameraModeController.Mode2DState, flatMode, swipe),
            new StateMachine.StateConfig(CameraModeController.Mode3DState, deepMode, turn),
        ];
        rig.AddComponent<CameraModeController>().stateMachine = machine;
        return (rig, flat);
    }

    private static void BuildSelector()
    {
        var holder = new SceneObject("Selector");
        var stock = holder.AddComponent<Selector>();
        var mobile = holder.AddComponent<MobileSelector>();
        mobile.maxSelectionDistance = 100f;
        var controller = holder.AddComponent<SelectorController>();
        controller.selector = stock;
        controller.mobileSelector = mobile;
    }

    private static void BuildStage(StageSpec stage, SceneObject marker, Dictionary<string, SceneObject> moves)
    {
        var picture = new SceneObject("Picture", marker);
        picture.Transform.LocalPosition = new Vector3(0f, 0f, ViewDistance);

        // A wide dark backing, so a turned 3D view or a wide screen still shows the room's dark.
        var backing = Block(picture, "Backing", Vector3.Zero, new Vector2(3f * 1080f / PixelsPerUnit, 1.4f * 1920f / PixelsPerUnit), stage.Backing, -10);
        _ = backing;
        var art = picture.AddComponent<SpriteRenderer>();
        // The picture counts as 540 × 960 pixels at 540 / 5.625 = 96 per unit, which gives 5.625 ×
        // 10 units, the size ToLocal assumes for 1080 × 1920 reference pixels.
        art.Sprite = Sprite.Create(stage.ArtPath, 540, 960, pixelsPerUnit: 540f / (1080f / PixelsPerUnit));

        // The lower third stays dark for the subtitles and the bar.
        Block(picture, "Vignette", new Vector3(0f, -3.65f, 0f), new Vector2(1080f / PixelsPerUnit, 2.9f), new Color(0f, 0f, 0f, 0.45f), 1);

        foreach (var overlay in stage.Overlays)
        {
            // An area of (0, 0, 1080, 1920) becomes centre (0, 0) and size 5.625 × 10, the whole
            // picture. Sorting order 2 covers the art and the vignette but not the laid-over
            // objects at 3.
            var (centre, size) = ToLocal(overlay.Area);
            Block(picture, overlay.Name, centre, size, overlay.Color, 2).SceneObject.SetActive(false);
        }

        // Objects drawn inside bigger ones (the talisman on the shrine doors) must win the tap: the smaller
        // object is made first, which the 2D point query takes, and stands nearer, which the 3D ray takes.
        var ordered = stage.Hotspots.OrderBy(h => AreaOf(stage, h).Width * AreaOf(stage, h).Height).ToList();
        // Of five hotspots the smallest gets z = -0.1 and the largest -0.02; the camera looks from
        // negative z, so the lower value is nearer.
        for (var i = 0; i < ordered.Count; i++)
        {
            BuildHotspot(picture, stage, ordered[i], moves, -0.02f * (ordered.Count - i));
        }
    }

    /// <summary>
    /// An object with its own picture brings its own area; a painted one is found by art path and
    /// name, so both must match the hotspot data.
    /// </summary>
    private static Rect AreaOf(StageSpec stage, HotspotSpec hotspot) => hotspot.Picture.Length > 0 ? hotspot.Area : StageHotspots.Find(stage.ArtPath, hotspot.Name);

    private static void BuildHotspot(SceneObject picture, StageSpec stage, HotspotSpec hotspot, Dictionary<string, SceneObject> moves, float depth)
    {
        var (centre, size) = ToLocal(AreaOf(stage, hotspot));
        var spot = new SceneObject(hotspot.Name, picture);
        spot.Transform.LocalPosition = centre with { Z = depth };
        if (hotspot.Picture.Length > 0)
        {
            var laid = spot.AddComponent<SpriteRenderer>();
            var sprite = Sprite.Load(hotspot.Picture)
                ?? throw new InvalidOperationException($"Stage object \"{hotspot.Name}\": no picture \"{hotspot.Picture}\"");
            // Only the width sets the scale; the height follows the picture's own proportions,
            // while the colliders below take the full area.
            laid.Sprite = Sprite.Create(hotspot.Picture, sprite.TextureWidth, sprite.TextureHeight, pixelsPerUnit: sprite.Size.X / size.X);
            laid.SortingOrder = 3;
        }

        // One collider serves the 2D mode's point query and the other the 3D mode's ray, so a tap
        // can land in both camera modes.
        spot.AddComponent<BoxCollider2D>().Size = size;
        spot.AddComponent<BoxCollider>().Size = new Vector3(size, 0.1f);
        var usable = spot.AddComponent<Usable>();
        usable.maxUseDistance = 100f;
        AddFeedback(spot, usable, size);

        if (hotspot.HiddenUntil.Length > 0)
        {
            HideUntil(spot, hotspot.HiddenUntil);
        }

        switch (hotspot.Action)
        {
            case HotspotAction.Conversation:
                usable.onUse.AddCall(Trigger(spot, hotspot.Conversation), nameof(ConversationTrigger.OnUse));
                break;
            case HotspotAction.PickUp:
                // A pick-up may go without a conversation, so the empty title is checked here
                // before Trigger would throw. The conversation call is added ahead of the pick-up
                // call, as its trigger is a child of the object being taken.
                if (hotspot.Conversation.Length > 0)
                {
                    usable.onUse.AddCall(Trigger(spot, hotspot.Conversation), nameof(ConversationTrigger.OnUse));
                }

                var collectible = spot.AddComponent<CollectibleItem>();
                collectible.itemName = hotspot.Item;
                spot.AddComponent<HeldItemPickupHider>().itemName = hotspot.Item;
                usable.onUse.AddCall(collectible, nameof(CollectibleItem.PickUp));
                break;
            case HotspotAction.UseItem:
                // The tap runs the checker, which branches: with the item selected the consumer
                // uses it, then OnAfterUse turns on the buttons in OnUsed and starts Conversation;
                // otherwise OtherConversation starts. The lantern maker given DLC1_InkStick opens
                // "To Lantern Court" and starts R10_CP01_Name, and without it starts
                // R10_CP01_Master. Both titles must be set, because Trigger throws on an empty
                // one.
                var consumer = spot.AddComponent<ItemConsumer>();
                consumer.itemName = hotspot.Item;
                var checker = spot.AddComponent<SelectedItemChecker>();
                checker.itemName = hotspot.Item;
                checker.OnCheckIsTrue.AddCall(consumer, nameof(ItemConsumer.UseSelectedItem));
                checker.OnCheckIsFalse.AddCall(Trigger(spot, hotspot.OtherConversation), nameof(ConversationTrigger.OnUse));
                foreach (var opened in hotspot.OnUsed)
                {
                    // Fails while the scene is being built, as a misspelt move name would
                    // otherwise leave a locked way shut without any sign.
                    var button = moves.GetValueOrDefault(opened)
                        ?? throw new InvalidOperationException($"Stage object \"{hotspot.Name}\" opens \"{opened}\", which is no stage-move button");
                    consumer.OnAfterUse.AddCall(button, nameof(SceneObject.SetActive), true);
                }

                consumer.OnAfterUse.AddCall(Trigger(spot, hotspot.Conversation), nameof(ConversationTrigger.OnUse));
                usable.onUse.AddCall(checker, nameof(SelectedItemChecker.Check));
                break;
        }
    }

    // Hidden at the start (see-through, not usable); the conversation's end shows it and makes it usable.
    private static void HideUntil(SceneObject spot, string conversation)
    {
        // The links run backwards from here: the listener hears the conversation end and calls
        // Show, and OnShow then makes the object usable and starts the reveal. Without the
        // listener the object would stay hidden.
        var stageObject = spot.AddComponent<StageObject>();
        stageObject.isHiddenOnStart = true;
        var reveal = spot.AddComponent<StagePictureReveal>();
        stageObject.OnShow.AddCall(stageObject, nameof(StageObject.SetUsable), true);
        stageObject.OnShow.AddCall(reveal, nameof(StagePictureReveal.Reveal));
        var listener = spot.AddComponent<ConversationEndListener>();
        listener.conversationToTrigger = conversation;
        listener.OnConversationEnd.AddCall(stageObject, nameof(StageObject.Show));
    }

    /// <summary>Each trigger sits on a child of its own, so an object may hold several.</summary>
    private static ConversationTrigger Trigger(SceneObject spot, string conversation)
    {
        // OtherConversation defaults to an empty string, so a UseItem spec that omits it stops
        // here at build time.
        if (conversation.Length == 0)
        {
            throw new InvalidOperationException($"Stage object \"{spot.Name}\" has an action without a conversation");
        }

        var holder = new SceneObject("Starts " + conversation, spot);
        var trigger = holder.AddComponent<ConversationTrigger>();
        trigger.conversation = conversation;
        return trigger;
    }

    // A glint on what can be tapped, a frame on what is selected, a flash on the tap.
    private static void AddFeedback(SceneObject spot, Usable usable, Vector2 size)
    {
        var feedback = spot.AddComponent<UsableFeedback>();
        var frame = new SceneObject("Frame", spot);
        // In world units, about 6.7 reference pixels. The bars lie just outside the area, and the
        // top and bottom ones are two edges longer to fill the corners.
        const float edge = 0.035f;
        Block(frame, "Top", new Vector3(0f, (size.Y / 2f) + (edge / 2f), 0f), new Vector2(size.X + (2f * edge), edge), FrameColor, 8);
        Block(frame, "Bottom", new Vector3(0f, -(size.Y / 2f) - (edge / 2f), 0f), new Vector2(size.X + (2f * edge), edge), FrameColor, 8);
        Block(frame, "Left", new Vector3(-(size.X / 2f) - (edge / 2f), 0f, 0f), new Vector2(edge, size.Y), FrameColor, 8);
        Block(frame, "Right", new Vector3((size.X / 2f) + (edge / 2f), 0f, 0f), new Vector2(edge, size.Y), FrameColor, 8);
        Block(frame, "Glow", Vector3.Zero, size, new Color(1f, 0.78f, 0.4f, 0.14f), 7);
        feedback.frame = frame;
        // Starts at alpha 0 and sorts above the frame, glow and glint. It is a child of the object
        // and not of the frame, so hiding the frame does not hide the flash.
        feedback.flash = Block(spot, "Flash", Vector3.Zero, size, new Color(1f, 0.95f, 0.8f, 0f), 9);

        var glint = new SceneObject("Glint", spot);
        glint.Transform.LocalPosition = new Vector3(size.X * 0.4f, size.Y * 0.4f, 0f);
        var glow = glint.AddComponent<SpriteRenderer>();
        // 256 pixels at 256 / 0.75 per unit make the glow 0.75 units wide, whatever the object's
        // size.
        glow.Sprite = Sprite.Create("art/ui/fx_lantern_glow.png", 256, 256, pixelsPerUnit: 256f / 0.75f);
        glow.SortingOrder = 6;
        glow.Color = new Color(1f, 0.92f, 0.7f, 0f);
        feedback.glint = glow;

        usable.onSelect.AddCall(feedback, nameof(UsableFeedback.Highlight));
        usable.onDeselect.AddCall(feedback, nameof(UsableFeedback.Unhighlight));
        usable.onUse.AddCall(feedback, nameof(UsableFeedback.Flash));
    }

    private static SpriteRenderer Block(SceneObject parent, string name, Vector3 centre, Vector2 size, Color color, int order)
    {
        var o = new SceneObject(name, parent);
        o.Transform.LocalPosition = centre;
        // The size goes straight into the scale, which takes the quad as one unit square; a child
        // placed under a block would be stretched too.
        o.Transform.LocalScale = new Vector3(size, 1f);
        var renderer = o.AddComponent<SpriteRenderer>();
        renderer.Sprite = Quad;
        renderer.Color = color;
        renderer.SortingOrder = order;
        return renderer;
    }

    /// <summary>
    /// The arrows live on the shared canvas, apart from their stage, so a StageMoveButtonGroup ties
    /// the two together: it gets the stage marker, the rig and the CanvasGroup around this stage's
    /// arrows.
    /// </summary>
    private static void BuildMoveButtons(SceneObject canvas, StageSpec stage, SceneObject marker, SceneObject rig, Dictionary<string, SceneObject> moves)
    {
        var group = Ui.Fill(canvas, stage.ObjectName + " Moves");
        group.AddComponent<CanvasGroup>();
        var keeper = new SceneObject(stage.ObjectName + " Move Buttons");
        var buttons = keeper.AddComponent<StageMoveButtonGroup>();
        buttons.stage = marker;
        buttons.cameraRig = rig;
        buttons.buttons = group.GetComponent<CanvasGroup>();
        foreach (var move in stage.Moves)
        {
            // The arrow word picks both the place and the picture file; ArrowPlace runs first and
            // throws for a word it does not know.
            var holder = Ui.Box(group, move.Name, ArrowPlace(move.Arrow), new Vector2(150f, 150f));
            var animator = holder.AddComponent<Animator>();
            animator.Controller = ShowHideAnimation.For(30f);
            var body = Ui.Fill(holder, ShowHideAnimation.Body);
            // The body starts transparent and inactive, while the holder above it carries the
            // animator and the trigger; showing an arrow is thus separate from unlocking it.
            body.AddComponent<CanvasGroup>().Alpha = 0f;
            body.SetActive(false);
            var image = body.AddComponent<Image>();
            image.Sprite = Ui.Art("art/ui/arrow_" + move.Arrow + ".png", 128, 128);
            image.PreserveAspect = true;
            var button = body.AddComponent<Button>();
            button.TargetGraphic = image;
            button.Colors = Palette.TapFeedback;

            var trigger = holder.AddComponent<MoveToStageTrigger>();
            trigger.animator = animator;
            trigger.destinationStage = move.Destination;
            trigger.moveSFX = moveSound ??= AudioClip.Load("audio/" + MoveSoundName + ".wav");
            trigger.waitBeforeMove = 0.3f;
            trigger.stageMode = move.Mode;
            button.onClick.AddCall(trigger, nameof(MoveToStageTrigger.OnClick));
            // Add throws on a repeated name, so move names have to be unique over the chapter's
            // stages, not just within one.
            moves.Add(move.Name, holder);
            if (move.StartsLocked)
            {
                // Locking switches off the whole holder; a hotspot's OnUsed call to SetActive with
                // true undoes it.
                holder.SetActive(false);
            }
        }
    }

    private static Vector2 ArrowPlace(string arrow) => arrow switch
    {
        "left" => new Vector2(-455f, -300f),
        "right" => new Vector2(455f, -300f),
        "up" => new Vector2(0f, 620f),
        "down" => new Vector2(0f, -620f),
        _ => throw new ArgumentException($"Stage move: no arrow \"{arrow}\" (left, right, up, down)", nameof(arrow)),
    };
}

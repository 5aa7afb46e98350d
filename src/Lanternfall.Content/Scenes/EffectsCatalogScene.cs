/*
 * Composes a still stage picture with the camera effects rig and two fogs over it, and offers two
 * ways to set the effects off. EffectsCatalogDemo loops a timed tour of sequencer commands, while
 * the buttons call the effect components directly. A button stops the tour before its own effect
 * runs, so the tour starts nothing further on top of it. The order of building matters: the rig
 * needs the camera and the stage view, and the fogs and buttons need the rig.
 */
using System.Numerics;
using Lanternfall.Content.Scenes.Building;
using Lanternfall.Engine.Interface;
using Lanternfall.Engine.Mathematics;
using Lanternfall.Engine.Objects;
using Lanternfall.Engine.Rendering;
using Lanternfall.Engine.Scenes;
using Lanternfall.Game.Effects;

namespace Lanternfall.Content.Scenes;

/// <summary>
/// A place to try the camera and fog effects over a chapter's stage: a tour plays them in turn until a
/// button is tapped, then each button plays one.
/// </summary>
public static class EffectsCatalogScene
{
    public const string Name = "EffectsCatalog";

    public static void Compose(Scene scene)
    {
        _ = scene;
        ContentTexts.EnsureLoaded();
        var camera = new SceneObject(CameraEffectsRig.CameraObject) { Tag = Tags.MainCamera }.AddComponent<Camera>();
        camera.Orthographic = true;
        camera.OrthographicSize = 5f;
        camera.ClearColor = Palette.Night;
        camera.Transform.LocalPosition = new Vector3(0f, 0f, -10f);

        var stageCanvas = Ui.Canvas("Stage Canvas", 0);
        var stageView = Ui.Fill(stageCanvas, "Stage View");
        Ui.Backdrop(stageView, "Stage_Corridor", "art/stages/stage_r1cp01_corridor.png", Color.FromHex("#0E1210"), Color.White);
        var rig = CameraEffectsRig.Build(camera, stageView);

        FogBuilder.Screen(rig.EffectsCanvas, "Screen Fog", 7, new Color(0.8f, 0.86f, 0.9f, 0.8f));
        // The object name is the one the tour's SceneFog command asks for, so renaming it here
        // means changing EffectsCatalogDemo.Tour too.
        var sceneFog = FogBuilder.Scene(rig.EffectsCanvas, "Scene Fog", 11, new Color(0.85f, 0.8f, 0.75f, 0.6f),
            [new Vector2(420f, -520f), new Vector2(300f, -760f)], new Vector2(-900f, -600f));
        var demo = new SceneObject("Effects Tour").AddComponent<EffectsCatalogDemo>();

        var controls = Ui.Canvas("Effect Controls", 60);
        var row = 0;
        void Control(string label, object target, string method, string? argument)
        {
            // Three columns 350 apart, filled left to right, with integer division giving the
            // line: the fifth button has row 4, so it lands in the middle column at x = 0, y =
            // -740.
            var position = new Vector2(-350f + (350f * (row % 3)), -640f - (100f * (row / 3)));
            var button = Ui.Button(controls, label, label, position, new Vector2(330f, 84f), Palette.Lacquer.WithAlpha(0.8f), 34f);
            button.onClick.AddCall(demo, nameof(EffectsCatalogDemo.StopTour));
            // Arguments travel as text, such as "6" or "true"; null picks the call that passes
            // none.
            if (argument is null)
            {
                button.onClick.AddCall(target, method);
            }
            else
            {
                button.onClick.AddCall(target, method, argument);
            }

            row++;
        }

        Control("Shake", rig.Shake, nameof(CameraShakeEffect.Shake), "6");
        Control("Shake hard", rig.Shake, nameof(CameraShakeEffect.ShakeIntense), null);
        Control("Flash", rig.Flash, nameof(CameraFlashEffect.Flash), null);
        Control("Red flash", rig.Flash, nameof(CameraFlashEffect.RedFlash), null);
        Control("Zoom", rig.Zoom, nameof(CameraZoomEffect.Zoom), "1");
        Control("Zoom and stay", rig.Zoom, nameof(CameraZoomEffect.ZoomStay), "0.5");
        Control("Reset zoom", rig.Zoom, nameof(CameraZoomEffect.ResetZoom), null);
        Control("Speed lines", rig.Speedlines, nameof(CameraSpeedlinesEffect.SpeedlinesEffect), "true");
        Control("No speed lines", rig.Speedlines, nameof(CameraSpeedlinesEffect.SpeedlinesEffect), "false");
        Control("Stop scene fog", sceneFog, nameof(SceneFogSpawner.StopFog), null);
    }
}

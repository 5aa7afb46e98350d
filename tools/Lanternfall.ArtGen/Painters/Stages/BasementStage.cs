/*
 * Builds, paints and maps the basement. Scene sets up the ray-cast room, and Material colours its
 * surfaces during rendering. Paint renders that room first, then lays flat props over it at
 * projected world points and finishes with fog, vignette and grain. Hotspots builds an equal scene
 * and projects the same places for tapping. The picture and the tap areas agree only while both
 * use the same camera and positions.
 */
using System.Numerics;
using Lanternfall.ArtGen.Catalog;
using Lanternfall.ArtGen.Imaging;
using Lanternfall.ArtGen.Painters.Shared;

namespace Lanternfall.ArtGen.Painters.Stages;

/// <summary>
/// The basement of Kam Fung Mansions: a low corridor under sweating pipes, the caretaker's lit hatch on
/// the left, an old black wall phone and a board of keys on the right, and at the end the steel door of
/// the boiler room with warm black water creeping out under it.
/// </summary>
public static class BasementStage
{
    /// <summary>
    /// The side walls stand at plus and minus this x. The room, the wall anchors and the hatch all
    /// derive from it.
    /// </summary>
    private const float HalfWidth = 1.5f;
    private const float FarZ = 4.6f;
    private const float Ceiling = 2.5f;
    /// <summary>
    /// Phone, Keys and Calendar are centres, set slightly in front of the right wall. Painting and
    /// hotspots both project them, so moving one moves the object and its tap area together.
    /// </summary>
    private static readonly Vector3 Phone = new(HalfWidth - 0.04f, 1.35f, 1.15f);
    private static readonly Vector3 Keys = new(HalfWidth - 0.02f, 1.5f, 2.45f);
    private static readonly Vector3 Calendar = new(HalfWidth - 0.02f, 1.6f, 3.45f);
    /// <summary>
    /// Places the glow light of the hatch only. The window and its tap area have their own corner
    /// coordinates, so a move means changing those too.
    /// </summary>
    private static readonly Vector3 Hatch = new(-HalfWidth, 1.3f, 1.6f);
    /// <summary>
    /// Gives the position of the door's light and the porthole's scale. The drawn door and its tap
    /// area spell out their half width of 0.45 and height of 2.05 separately.
    /// </summary>
    private static readonly Vector3 Door = new(0, 1.0f, FarZ);
    /// <summary>
    /// Centre of the water's tap area. The painted pool is laid out from the door's lower edge
    /// instead.
    /// </summary>
    private static readonly Vector3 Seep = new(0, 0, FarZ - 0.7f);

    public static RayScene Scene()
    {
        var scene = new RayScene
        {
            Eye = new Vector3(0, 1.5f, -1.1f),
            Focal = 700,
            HorizonY = 940,
            Ambient = new Rgba(0.05f, 0.055f, 0.06f),
            FogColor = Rgba.Hex("#050606"),
            FogDensity = 0.08f,
            Material = Material,
        };
        // The room starts behind the eye at z = -1.1, so the camera stands inside it. Its bottom
        // face serves as the floor, which is why FloorY stays unset. All its faces share id 0, and
        // Material tells them apart by normal.
        scene.Room(new Vector3(-HalfWidth, 0, -2), new Vector3(HalfWidth, Ceiling, FarZ), 0);

        // The caretaker's counter under the hatch.
        scene.Box(new Vector3(-HalfWidth, 0, 1.05f), new Vector3(-HalfWidth + 0.35f, 0.95f, 2.15f), 5);
        // The only light here that casts shadows. It shares x and z with the lamp drawn in Bulb,
        // so the two must move together.
        scene.Lights.Add(new PointLight(new Vector3(0, Ceiling - 0.2f, 1.8f), new Rgba(1f, 0.82f, 0.55f), 1.4f, 1.3f));
        // Hangs just off the wall above the counter, as if light spilled from the window. Without
        // shadows it costs no extra ray per hit.
        scene.Lights.Add(new PointLight(Hatch + new Vector3(0.25f, 0.1f, 0), new Rgba(1f, 0.7f, 0.35f), 1.1f, 0.8f, Shadows: false));
        scene.Lights.Add(new PointLight(Door + new Vector3(0, 0.9f, -0.3f), new Rgba(0.55f, 0.85f, 0.7f), 0.6f, 0.9f, Shadows: false));
        return scene;
    }

    public static IReadOnlyList<Hotspot> Hotspots()
    {
        // This scene is never rendered; only its camera matters here. Sizes passed to Box are in
        // metres, so the tap areas follow the perspective.
        var scene = Scene();
        return
        [
            StageHotspots.Box(scene, "wall_phone", Phone, 0.4f, 0.55f),
            StageHotspots.Box(scene, "key_board", Keys, 0.5f, 0.45f),
            StageHotspots.Box(scene, "calendar", Calendar, 0.36f, 0.5f),
            StageHotspots.Region(scene, "lodge_hatch", new Vector3(-HalfWidth, 0.95f, 1.05f), new Vector3(-HalfWidth, 1.8f, 2.15f)),
            StageHotspots.Region(scene, "boiler_door", new Vector3(-0.45f, 0, FarZ), new Vector3(0.45f, 2.05f, FarZ)),
            StageHotspots.Box(scene, "water_seep", Seep, 1.3f, 0.5f),
        ];
    }

    public static void Paint(Canvas c)
    {
        // Rendering fills the canvas and so must come first. The props ignore the scene's lights
        // and depth, and their shading is painted in.
        var scene = Scene();
        scene.Render(c);
        Pipes(c, scene);
        Bulb(c, scene);
        SteelDoor(c, scene);
        LodgeHatch(c, scene);
        WallPhone(c, scene);
        KeyBoard(c, scene);

        var (kx, ky) = scene.Project(Calendar);
        // Design units per metre at the calendar: 700 / (3.45 + 1.1) is about 154, so the sheet is
        // about 46 units wide.
        var ks = scene.ScaleAt(Calendar);
        Props.Note(c, kx, ky, 0.3f * ks, 0.42f * ks, -0.04f, Rgba.Hex("#b4a88a"), Rgba.Hex("#7a1a12"));
        // The calendar's printed heading. Drawn after the note, it covers the pin that Note puts
        // at the top.
        c.Fill(new VectorPath().Rect(kx - (0.14f * ks), ky - (0.2f * ks), 0.28f * ks, 0.07f * ks), Palette.LanternRed.Scale(0.8f));

        // The weight is 0 down to y = 1150 and climbs to 0.6 at y = 1750, so mist lies on the
        // floor and leaves the props above clear. At y = 1450 it is 0.3.
        c.Fog(71, Rgba.Hex("#1c2420"), 0.45f, 260, y => Math.Clamp((y - 1150) / 600f, 0, 1) * 0.6f);
        // Vignette and grain come after everything else, so the flat props and the ray-cast room
        // get the same finish.
        c.Vignette(0.9f, 0.3f);
        c.Grain(72, 0.025f);
    }

    // Two sweating pipes along the ceiling, running to the boiler room.
    private static void Pipes(Canvas c, RayScene scene)
    {
        // x and y place the pipe's axis and r is its radius in metres; each radius leaves a small
        // gap to the ceiling.
        foreach (var (x, y, r) in new[] { (-0.9f, Ceiling - 0.12f, 0.07f), (0.75f, Ceiling - 0.18f, 0.1f) })
        {
            // The near end must stay in front of the eye at z = -1.1. Here the depth is 0.7, which
            // puts the end beyond the side of the screen, so no cut end shows.
            var (ax, ay) = scene.Project(new Vector3(x, y, -0.4f));
            var (bx, by) = scene.Project(new Vector3(x, y, FarZ));
            // Width at each end comes from its own depth, so the pipe tapers: the thinner one goes
            // from 140 units to about 17.
            var wa = r * 2 * scene.ScaleAt(new Vector3(x, y, -0.4f));
            var wb = r * 2 * scene.ScaleAt(new Vector3(x, y, FarZ));
            var pipe = new VectorPath().Poly(ax, ay - (wa / 2), bx, by - (wb / 2), bx, by + (wb / 2), ax, ay + (wa / 2));
            c.Fill(pipe, Paints.Linear(0, ay - wa, 0, ay + wa, (0, Rgba.Hex("#5a5248")), (0.5f, Rgba.Hex("#2a2620")), (1, Rgba.Hex("#120f0c"))));
            // Joints sit at z = 0.2, 1.1, 2.0, 2.9 and 3.8. Equal steps in the world crowd
            // together on screen with distance.
            for (var z = 0.2f; z < FarZ; z += 0.9f)
            {
                var (jx, jy) = scene.Project(new Vector3(x, y, z));
                var js = scene.ScaleAt(new Vector3(x, y, z));
                c.Fill(new VectorPath().Rect(jx - (0.02f * js), jy - (r * 1.2f * js), 0.04f * js, r * 2.4f * js), Rgba.Hex("#3a322a"));

                // A drop hanging from each joint.
                c.Fill(new VectorPath().Ellipse(jx, jy + (r * 1.4f * js), 0.012f * js, 0.02f * js), Rgba.Hex("#9ab0a8").WithAlpha(0.7f));
            }
        }
    }

    private static void Bulb(Canvas c, RayScene scene)
    {
        var top = new Vector3(0, Ceiling, 1.8f);
        // Hangs 0.25 below the ceiling, close to the main light, which sits 0.2 below it.
        var bulb = new Vector3(0, Ceiling - 0.25f, 1.8f);
        var (tx, ty) = scene.Project(top);
        var (bx, by) = scene.Project(bulb);
        var s = scene.ScaleAt(bulb);
        c.Fill(new VectorPath().Segment(tx, ty, bx, by, 3), Rgba.Hex("#0a0806"));
        // The glow goes under the bulb, so the glass keeps its clean bright shape.
        c.Glow(bx, by, 0.9f * s, Palette.Amber, 0.4f);
        c.Fill(new VectorPath().Ellipse(bx, by + (0.03f * s), 0.05f * s, 0.065f * s), Rgba.Hex("#fff2c8"));
    }

    // A riveted steel door, its porthole fogged from the other side, water spreading from its sill.
    private static void SteelDoor(Canvas c, RayScene scene)
    {
        // The door lies in a plane of constant z, so two opposite corners are enough: it projects
        // to an upright rectangle, about 110 by 252 units.
        var (lx, ty) = scene.Project(new Vector3(-0.45f, 2.05f, FarZ));
        var (rx, by) = scene.Project(new Vector3(0.45f, 0, FarZ));
        // The frame stands out 8 units at the left, right and top, but ends level with the door at
        // the floor.
        c.Fill(new VectorPath().Rect(lx - 8, ty - 8, rx - lx + 16, by - ty + 8), Rgba.Hex("#141210"));
        c.Fill(new VectorPath().Rect(lx, ty, rx - lx, by - ty), Paints.Linear(lx, 0, rx, 0, (0, Rgba.Hex("#3a3e3c")), (0.5f, Rgba.Hex("#565c58")), (1, Rgba.Hex("#2a2e2c"))));
        for (var i = 0; i < 6; i++)
        {
            // Rivets run from 8 to 92 percent of the height, leaving equal margins at both ends.
            var y = ty + ((by - ty) * (0.08f + (i * 0.168f)));
            c.Fill(new VectorPath().Circle(lx + 12, y, 4), Rgba.Hex("#1a1c1a"));
            c.Fill(new VectorPath().Circle(rx - 12, y, 4), Rgba.Hex("#1a1c1a"));
        }

        var (px, py) = scene.Project(new Vector3(0, 1.55f, FarZ));
        // The porthole lies at the same depth as Door, so that scale holds for it although it is
        // higher up.
        var pr = 0.15f * scene.ScaleAt(Door);
        c.Fill(new VectorPath().Circle(px, py, pr * 1.2f), Rgba.Hex("#202422"));
        c.Fill(new VectorPath().Circle(px, py, pr), Paints.Radial(px, py, pr, (0, Rgba.Hex("#9ac8b0")), (1, Rgba.Hex("#2a4a3c"))));
        c.Glow(px, py, pr * 3, Palette.SickGreen, 0.3f);

        // A hand print on the fogged glass, from inside.
        c.Fill(new VectorPath().Ellipse(px + (pr * 0.1f), py + (pr * 0.15f), pr * 0.3f, pr * 0.36f), Rgba.Hex("#1a2a22").WithAlpha(0.8f));
        for (var f = 0; f < 4; f++)
        {
            // Four fingers start between -0.15 and 0.36 of the radius, which centres them over the
            // palm at 0.1.
            var fx = px - (pr * 0.15f) + (f * pr * 0.17f);
            c.Fill(new VectorPath().Segment(fx, py - (pr * 0.1f), fx - (pr * 0.05f), py - (pr * 0.55f), pr * 0.09f), Rgba.Hex("#1a2a22").WithAlpha(0.8f));
        }

        var (hx, hy) = scene.Project(new Vector3(0.32f, 1.0f, FarZ));
        // Handle and name plate use fixed design units, as do the rivets, so a change of focal
        // length or door depth needs these numbers adjusted by hand.
        c.Fill(new VectorPath().RoundRect(hx - 6, hy - 22, 12, 44, 5), Rgba.Hex("#8a8a80"));
        c.Fill(new VectorPath().Rect(lx + 20, hy + 40, rx - lx - 40, 30), Palette.Gold.Scale(0.55f));
        c.Fill(new VectorPath().Rect(lx + 28, hy + 50, rx - lx - 56, 10), Rgba.Hex("#2a1a0a"));

        // Black water fanning out from the sill, catching the bulb.
        var sill = new VectorPath().MoveTo(lx, by).QuadTo((lx + rx) / 2, by - 6, rx, by).LineTo(rx + 170, by + 260).QuadTo((lx + rx) / 2, by + 330, lx - 210, by + 250);
        // Thins from nearly opaque at the sill to 0.4 at the front, so the wet floor's reflections
        // show through.
        c.Fill(sill, Paints.Vertical(by, by + 330, (0, Rgba.Hex("#050806").WithAlpha(0.95f)), (1, Rgba.Hex("#0a1210").WithAlpha(0.4f))));
        c.Fill(new VectorPath().Ellipse((lx + rx) / 2, by + 120, 60, 9), Palette.Amber.WithAlpha(0.25f));
        for (var k = 1; k <= 3; k++)
        {
            // Ripples are 0.75, 1.1 and 1.45 door widths in half width. The alpha divided by k
            // makes the outer ones fainter.
            var w = (rx - lx) * (0.4f + (0.35f * k));
            c.FillBetween(new VectorPath().Ellipse((lx + rx) / 2, by + 110, w, 24 * k), new VectorPath().Ellipse((lx + rx) / 2, by + 110, w - 3, (24 * k) - 2), Paints.Solid(Palette.PaleGreen.WithAlpha(0.1f / k)));
        }
    }

    // The caretaker's hatch: a lit window in the left wall, a lamp, a radio, a man's shape bent over a ledger.
    private static void LodgeHatch(Canvas c, RayScene scene)
    {
        // The left wall runs away from the viewer, so each corner is projected by itself: a and b
        // are the near and far top, d and e the near and far bottom. The near side comes out about
        // 261 units tall, the far side about 179.
        var a = scene.Project(new Vector3(-HalfWidth, 1.8f, 1.1f));
        var b = scene.Project(new Vector3(-HalfWidth, 1.8f, 2.1f));
        var d = scene.Project(new Vector3(-HalfWidth, 0.98f, 1.1f));
        var e = scene.Project(new Vector3(-HalfWidth, 0.98f, 2.1f));
        // The corners go around the outline as a, b, e, d; listing d before e would cross the
        // sides.
        var window = new VectorPath().Poly(a.X, a.Y, b.X, b.Y, e.X, e.Y, d.X, d.Y);
        c.Fill(window, Paints.Linear(a.X, 0, b.X, 0, (0, Rgba.Hex("#f0b060")), (1, Rgba.Hex("#7a4a20"))));
        c.Glow((a.X + b.X) / 2, (a.Y + e.Y) / 2, 260, Palette.Amber, 0.35f);

        // The caretaker, seen side-on: a bald head, round shoulders, a pen.
        var hx = Lerp(a.X, b.X, 0.45f);
        // The figure is placed by fractions between the projected corners, so it stays in the
        // window if the hatch or camera moves.
        var hy = Lerp(a.Y, e.Y, 0.38f);
        // One scale from the middle of the hatch serves the man, lamp and radio, so they do not
        // shrink along the wall.
        var s = scene.ScaleAt(new Vector3(-HalfWidth, 1.3f, 1.6f));
        c.Fill(new VectorPath().Ellipse(hx, hy, 0.1f * s, 0.12f * s), Rgba.Hex("#1a120c"));
        c.Fill(new VectorPath().MoveTo(hx - (0.26f * s), Lerp(d.Y, e.Y, 0.4f)).QuadTo(hx - (0.2f * s), hy + (0.12f * s), hx, hy + (0.13f * s)).QuadTo(hx + (0.2f * s), hy + (0.12f * s), hx + (0.24f * s), Lerp(d.Y, e.Y, 0.5f)), Rgba.Hex("#1a120c"));
        c.Fill(new VectorPath().Ellipse(hx + (0.04f * s), hy - (0.06f * s), 0.05f * s, 0.03f * s), Rgba.Hex("#ffd8a0").WithAlpha(0.45f));

        // The lamp's shade and the radio on the counter.
        var lx = Lerp(a.X, b.X, 0.82f);
        // Height of the shade's lower, wider edge; the glow is centred 10 units beneath it, where
        // the lamp would shine.
        var ly = Lerp(a.Y, e.Y, 0.5f);
        c.Fill(new VectorPath().Poly(lx - (0.07f * s), ly, lx + (0.07f * s), ly, lx + (0.04f * s), ly - (0.08f * s), lx - (0.04f * s), ly - (0.08f * s)), Rgba.Hex("#2a5a3a"));
        c.Glow(lx, ly + 10, 0.2f * s, Rgba.Hex("#fff0c0"), 0.7f);
        // Near the left end, its lower edge 0.02 m above the window's bottom line, which slopes
        // and is therefore interpolated too.
        c.Fill(new VectorPath().RoundRect(Lerp(d.X, e.X, 0.08f), Lerp(d.Y, e.Y, 0.08f) - (0.12f * s), 0.18f * s, 0.1f * s, 4), Rgba.Hex("#3a2a1a"));

        // The frame and the sill of the hatch.
        c.Fill(new VectorPath().Segment(a.X, a.Y, b.X, b.Y, 10).Segment(d.X, d.Y, e.X, e.Y, 14).Segment(a.X, a.Y, d.X, d.Y, 10).Segment(b.X, b.Y, e.X, e.Y, 8), Rgba.Hex("#2a1e14"));
    }

    // A black rotary phone on the right wall, its cord hanging in loops.
    private static void WallPhone(Canvas c, RayScene scene)
    {
        // Drawn facing the viewer although it hangs on a side wall; only its place and size follow
        // the perspective. s is about 311 units per metre here.
        var (x, y) = scene.Project(Phone);
        var s = scene.ScaleAt(Phone);
        c.Shadow(new VectorPath().RoundRect(x - (0.12f * s), y - (0.2f * s), 0.24f * s, 0.34f * s, 0.03f * s), -8, 10, 14, Rgba.Black.WithAlpha(0.7f));
        c.Fill(new VectorPath().RoundRect(x - (0.12f * s), y - (0.2f * s), 0.24f * s, 0.34f * s, 0.03f * s), Paints.Linear(x - (0.12f * s), 0, x + (0.12f * s), 0, (0, Rgba.Hex("#2a2a2a")), (1, Rgba.Hex("#0a0a0a"))));
        var dial = 0.075f * s;
        c.Fill(new VectorPath().Circle(x, y + (0.02f * s), dial), Rgba.Hex("#1a1a1a"));
        for (var k = 0; k < 10; k++)
        {
            // Ten holes at steps of 0.5 radians run from -0.6 to 3.9. That is less than a full
            // turn, so a gap stays open at the top of the dial.
            var angle = -0.6f + (k * 0.5f);
            c.Fill(new VectorPath().Circle(x + (MathF.Cos(angle) * dial * 0.7f), y + (0.02f * s) + (MathF.Sin(angle) * dial * 0.7f), dial * 0.14f), Rgba.Hex("#c8c0a8"));
        }

        c.Fill(new VectorPath().Circle(x, y + (0.02f * s), dial * 0.3f), Rgba.Hex("#e8dcc0"));

        // The receiver in its cradle on the top.
        c.Fill(new VectorPath().RoundRect(x - (0.17f * s), y - (0.27f * s), 0.34f * s, 0.07f * s, 0.03f * s), Rgba.Hex("#101010"));
        // Earpiece and mouthpiece overlap the ends of the bar drawn just before, which joins the
        // three into one receiver.
        c.Fill(new VectorPath().Ellipse(x - (0.16f * s), y - (0.23f * s), 0.045f * s, 0.055f * s), Rgba.Hex("#141414"));
        c.Fill(new VectorPath().Ellipse(x + (0.16f * s), y - (0.23f * s), 0.045f * s, 0.055f * s), Rgba.Hex("#141414"));
        c.Fill(new VectorPath().Ellipse(x - (0.05f * s), y - (0.26f * s), 0.08f * s, 0.012f * s), Rgba.White.WithAlpha(0.2f));

        var cord = new VectorPath().MoveTo(x - (0.1f * s), y + (0.14f * s));
        for (var k = 0; k < 9; k++)
        {
            var cy = y + (0.16f * s) + (k * 0.05f * s);
            cord.QuadTo(x - (0.2f * s), cy + (0.02f * s), x - (0.1f * s), cy + (0.04f * s)).QuadTo(x, cy + (0.05f * s), x - (0.1f * s), cy + (0.06f * s));
        }

        c.Fill(new VectorPath().Segment(x - (0.1f * s), y + (0.14f * s), x - (0.12f * s), y + (0.6f * s), 0.02f * s), Rgba.Hex("#080808"));
        // Nine flat ellipses, 0.05 m apart down the straight cord, read as its coils.
        for (var k = 0; k < 9; k++)
        {
            var cy = y + (0.17f * s) + (k * 0.05f * s);
            c.Fill(new VectorPath().Ellipse(x - (0.11f * s), cy, 0.035f * s, 0.012f * s), Rgba.Hex("#1a1a1a"));
        }

        // A paper label scratched LANTERN COURT, and a faint red glow of a call waiting.
        c.Fill(new VectorPath().Rect(x - (0.08f * s), y + (0.1f * s), 0.16f * s, 0.03f * s), Rgba.Hex("#c8b890"));
        c.Fill(new VectorPath().Rect(x - (0.06f * s), y + (0.11f * s), 0.12f * s, 0.008f * s), Palette.LanternRed);
        // Centred on the receiver and drawn last, so it tints the phone as well as the wall
        // behind.
        c.Glow(x, y - (0.25f * s), 0.35f * s, Palette.LanternRed, 0.25f);
    }

    // Forty hooks, forty keys on cardboard tags; one hook bare.
    private static void KeyBoard(Canvas c, RayScene scene)
    {
        var (x, y) = scene.Project(Keys);
        var s = scene.ScaleAt(Keys);
        var board = new VectorPath().Rect(x - (0.22f * s), y - (0.19f * s), 0.44f * s, 0.38f * s);
        c.Shadow(board, -6, 8, 10, Rgba.Black.WithAlpha(0.6f));
        c.Fill(board, Rgba.Hex("#4a3420"));
        // Four rows of five give 20 hooks. Columns run from -0.17 to 0.17 m, centred on the board.
        for (var row = 0; row < 4; row++)
        {
            for (var col = 0; col < 5; col++)
            {
                var kx = x - (0.17f * s) + (col * 0.085f * s);
                var ky = y - (0.14f * s) + (row * 0.09f * s);
                c.Fill(new VectorPath().Circle(kx, ky, 0.008f * s), Rgba.Hex("#c8a860"));
                // The hook is already drawn, so skipping the rest leaves it bare in the third row,
                // fourth column.
                if (row == 2 && col == 3)
                {
                    continue;
                }

                c.Fill(new VectorPath().Segment(kx, ky, kx, ky + (0.035f * s), 0.01f * s), Rgba.Hex("#b89850"));
                c.Fill(new VectorPath().Rect(kx - (0.013f * s), ky + (0.035f * s), 0.026f * s, 0.035f * s), Rgba.Hex("#d8ccb0"));
            }
        }
    }

    /// <summary>
    /// Does not clamp t; values outside 0 to 1 run past the ends.
    /// </summary>
    private static float Lerp(float a, float b, float t) => a + ((b - a) * t);

    /// <summary>
    /// Trace calls this through the scene for each hit, mirrored ones included. The tests run from
    /// floor to counter to ceiling, and whatever is left is wall.
    /// </summary>
    private static Surface Material(int id, Vector3 p, Vector3 n)
    {
        // Normals point into the room, so the floor's points up. The test ignores id and therefore
        // also takes the top of the counter.
        if (n.Y > 0.5f)
        {
            // Wet concrete: darker and more mirror-like towards the door.
            var wet = Math.Clamp((p.Z - 1.5f) / 2.5f, 0, 1);
            var concrete = Materials.Plaster(p.X * 3, p.Z * 3, Rgba.Hex("#4a4840"), 1);
            // wet grows from 0 at z = 1.5 to 1 at z = 4, and the mirror share from 0.1 to 0.6. At
            // z = 2.75 it is 0.35.
            return new Surface(Rgba.Lerp(concrete, Rgba.Hex("#101412"), wet * 0.7f), Mirror: 0.1f + (wet * 0.5f));
        }

        if (id == 5)
        {
            // On the counter p.Z * 2 runs from 2.1 to 4.3, outside the range where Door draws
            // panels, so only its wood grain appears.
            return new Surface(Materials.Door(p.Z * 2, p.Y * 2, Rgba.Hex("#3a2818")));
        }

        if (n.Y < -0.5f)
        {
            return new Surface(Materials.Plaster(p.X, p.Z, Rgba.Hex("#3a3a34"), 2));
        }

        // u must run along the wall: x for the end walls, z for the side walls. The other axis is
        // constant there and would smear the pattern into stripes.
        var u = MathF.Abs(n.Z) > 0.5f ? p.X : p.Z;
        // Tiles of 0.22 m fit exactly five rows below 1.1. The plaster height of 2.5 equals
        // Ceiling, so its stains gather at the top.
        var wall = p.Y < 1.1f ? Materials.WallTiles(u, p.Y, 0.22f, Rgba.Hex("#6a7a6a")) : Materials.Plaster(u, p.Y, Rgba.Hex("#7a7464"), 2.5f);

        // Damp climbing up from the floor.
        var damp = Math.Clamp(1 - (p.Y / 0.6f), 0, 1) * (0.5f + (0.5f * MathF.Sin(u * 7)));
        // Damp is strongest at the floor and gone at 0.6 m, while the sine varies it from 0 to
        // full about every 0.9 m along the wall. At a height of 0.3 the blend reaches at most 0.3.
        return new Surface(Rgba.Lerp(wall, Rgba.Hex("#1a2018"), damp * 0.6f));
    }
}

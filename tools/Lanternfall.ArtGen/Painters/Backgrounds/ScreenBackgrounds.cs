/*
 * Paints the full-screen pictures behind start-up, menu and chapter titles in a 1080 by 1920
 * design space. Each screen lays its layers from back to front and ends with vignette and grain
 * over the whole. The two screens with a building share their sky and their paving: the sky goes
 * down before anything else, then the block, then the paving so that it meets the block's foot.
 * Literal seeds drive the noise and the random placement.
 */
using Lanternfall.ArtGen.Imaging;
using Lanternfall.ArtGen.Painters.Shared;

namespace Lanternfall.ArtGen.Painters.Backgrounds;

/// <summary>Full-screen backdrops of the start-up chain and the main menu.</summary>
public static class ScreenBackgrounds
{
    public static void Logo(Canvas c)
    {
        Sky.Gradient(c, (0, Rgba.Hex("#020305")), (0.5f, Rgba.Hex("#06080c")), (1, Rgba.Hex("#020203")));
        c.Glow(540, 900, 700, Palette.AmberDeep, 0.16f);
        c.Glow(540, 900, 260, Palette.Amber, 0.1f);
        c.Fog(31, Rgba.Hex("#1c1a18"), 0.5f, 300, y => 0.6f);
        c.Vignette(0.9f, 0.2f);
        c.Grain(32, 0.02f);
    }

    public static void Loading(Canvas c)
    {
        Sky.Gradient(c, (0, Rgba.Hex("#020306")), (0.6f, Rgba.Hex("#0a1018")), (1, Rgba.Hex("#05070a")));
        c.Fog(41, Rgba.Hex("#1a2630"), 0.7f, 260, y => Math.Clamp((y - 900) / 900f, 0, 1));
        Props.Lantern(c, 540, 720, 110, 1, 0);
        // Drawn after the lantern so that this thin warm layer veils it; strongest at y 760, gone
        // 500 units above and below.
        c.Fog(42, Rgba.Hex("#2a2218"), 0.35f, 200, y => Math.Clamp(1 - (MathF.Abs(y - 760) / 500), 0, 1));
        c.Vignette(0.9f, 0.25f);
        c.Grain(43, 0.025f);
    }

    public static void Start(Canvas c)
    {
        NightSky(c, 51);
        Building.Skyline(c, 52, 1330, 280, Rgba.Hex("#070b12"), 0.04f);
        c.Fog(53, Rgba.Hex("#1c2c30"), 0.5f, 320, y => Math.Clamp(1 - (MathF.Abs(y - 1250) / 250), 0, 1));
        Building.Block(c, 150, 640, 780, 1000, 8, 54, 0.7f, true);
        c.Glow(540, 1150, 700, Palette.AmberDeep, 0.18f);
        // The paving starts where the block ends, 640 + 1000, so the two have to move together.
        Courtyard(c, 1640, 55);
        Silhouettes.Standing(c, 540, 1830, 250, Rgba.Hex("#030406"), 0.42f, true);
        Props.Lantern(c, 598, 1700, 24, 1, 1668);
        c.Fog(56, Rgba.Hex("#24343a"), 0.55f, 260, y => Math.Clamp((y - 1450) / 400f, 0, 1));
        c.Vignette(0.8f, 0.35f);
        c.Grain(57, 0.025f);
    }

    public static void MainMenu(Canvas c)
    {
        NightSky(c, 61);
        Building.Block(c, 60, 420, 960, 1300, 9, 62, 0.35f, true, 0.8f);
        // A gate of lacquered posts and a tiled beam in front of the block.
        var post = Paints.Vertical(700, 1920, (0, Rgba.Hex("#3a0c0a")), (1, Rgba.Hex("#100302")));
        c.Fill(new VectorPath().Rect(70, 760, 70, 1160), post);
        c.Fill(new VectorPath().Rect(940, 760, 70, 1160), post);
        c.Fill(new VectorPath().Rect(20, 700, 1040, 70), Rgba.Hex("#1a0706"));
        c.Fill(new VectorPath().MoveTo(-20, 700).QuadTo(540, 650, 1100, 700).LineTo(1100, 640).QuadTo(540, 600, -20, 640), Rgba.Hex("#0a0506"));
        c.Fill(new VectorPath().Rect(400, 712, 280, 46), Palette.GoldDark);
        c.Fill(new VectorPath().Rect(406, 718, 268, 34), Rgba.Hex("#2a0a08"));
        // The last argument matches the beam's lower edge, 700 + 70, and has to follow if the beam
        // moves.
        Props.Lantern(c, 200, 900, 70, 1, 770);
        Props.Lantern(c, 880, 900, 70, 1, 770);
        Courtyard(c, 1720, 63);
        c.Fog(64, Rgba.Hex("#1e2c32"), 0.65f, 300, y => Math.Clamp((y - 1000) / 700f, 0.15f, 1));
        // Quieter middle for the menu.
        c.FillAll(Paints.Radial(540, 1150, 700, (0, Rgba.Black.WithAlpha(0.45f)), (1, Rgba.Black.WithAlpha(0))));
        c.Vignette(0.85f, 0.3f);
        c.Grain(65, 0.025f);
    }

    public static void ChapterTitle(Canvas c)
    {
        var paper = new Noise(71);
        c.FillAll((x, y) => Rgba.Lerp(Rgba.Hex("#07080a"), Rgba.Hex("#121416"), paper.Fbm(x / 200, y / 200, 5)));
        // A brushed band of dark red across the middle, ragged at both ends.
        var brush = new Noise(72);
        c.FillAll((x, y) =>
        {
            var edge = 150 + (40 * (brush.Fbm(x / 80, 3, 3) - 0.5f));
            var d = MathF.Abs(y - 960);
            // Distance in from the nearer ragged end, ramped over 60 units. With the noise at 0.5
            // the band starts to show at x 120, is full from 180 to 900 and is gone at 960.
            var ends = Math.Clamp(MathF.Min(x - 60 - (brush.Fbm(2, y / 40, 3) * 120), 1020 - x - (brush.Fbm(5, y / 40, 3) * 120)) / 60, 0, 1);
            // Fades the long edges over 8 units: with edge at 150, a pixel 146 from the centre
            // line gets half. The last factor varies the opacity to give the streaks of a brush.
            var a = Math.Clamp((edge - d) / 8, 0, 1) * ends * (0.75f + (0.25f * brush.Fbm(x / 6, y / 60, 2)));
            return Rgba.Lerp(Palette.BloodDark, Palette.Blood, brush.Fbm(x / 300, y / 30, 3)).WithAlpha(a * 0.9f);
        });
        c.Fill(new VectorPath().Rect(200, 780, 680, 2), Palette.Gold.WithAlpha(0.5f));
        c.Fill(new VectorPath().Rect(200, 1138, 680, 2), Palette.Gold.WithAlpha(0.5f));
        Props.Lantern(c, 140, 420, 46, 0.8f, 0);
        Props.Lantern(c, 940, 560, 40, 0.6f, 0);
        c.Fog(73, Rgba.Hex("#1a1e22"), 0.4f, 260, y => 0.6f);
        c.Vignette(0.9f, 0.3f);
        c.Grain(74, 0.03f);
    }

    public static void NightSky(Canvas c, ulong seed)
    {
        Sky.Gradient(c, (0, Rgba.Hex("#020409")), (0.35f, Rgba.Hex("#081222")), (0.62f, Rgba.Hex("#142230")), (0.75f, Rgba.Hex("#1c2e2c")), (1, Rgba.Hex("#0a1012")));
        Sky.Stars(c, seed, 160, 900, 0.8f);
        Sky.Moon(c, 800, 280, 64, Rgba.Hex("#d7e4c4"), 1);
        // The stars take the full seed. The cast keeps only its low 32 bits for the clouds, and
        // adding 1 gives them a seed of their own.
        Sky.Clouds(c, (uint)seed + 1, Rgba.Hex("#0a1220"), 180, 620, 0.85f);
    }

    /// <summary>Wet paving in front of the block, holding the lanterns' reflections.</summary>
    public static void Courtyard(Canvas c, float top, uint seed)
    {
        var n = new Noise(seed);
        c.Fill(new VectorPath().Rect(0, top, 1080, 1920 - top), (x, y) =>
        {
            // True on the dark joints, not on the slabs. Dividing by a depth that grows down the
            // floor spreads the joints, 90 units apart at top and 180 at top + 120, and Abs
            // mirrors them about x 540. In the top row, x 630 to 632.7 is a joint. y starts at
            // top, so the divisor is at least 1.
            var slab = MathF.Abs((((x - 540) / (1 + ((y - top) / 120))) % 90) / 90) < 0.03f;
            var wet = n.Fbm(x / 140, y / 30, 4);
            var color = Rgba.Lerp(Rgba.Hex("#0a0e12"), Rgba.Hex("#1c242a"), wet);
            return slab ? color.Scale(0.6f) : color;
        });
        var glints = new Rng(seed);
        for (var i = 0; i < 14; i++)
        {
            var x = glints.Range(120, 960);
            // Taller than wide and added to the paving's colour, so they read as light smeared
            // down wet stone.
            c.FillSoft(new VectorPath().Ellipse(x, top + glints.Range(30, 160), glints.Range(8, 18), glints.Range(40, 90)), 10, Paints.Solid(Palette.Amber), 0.25f, BlendMode.Add);
        }
    }
}

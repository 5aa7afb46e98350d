using Lanternfall.ArtGen.Imaging;
using Lanternfall.ArtGen.Painters.Shared;
using static Lanternfall.ArtGen.Painters.Portraits.CharacterPortraits;

namespace Lanternfall.ArtGen.Painters.Portraits;

/// <summary>Uncle Tak, the night caretaker of Kam Fung Mansions: bald, grey at the sides, heavy glasses, a work jacket with a key ring; lit by his desk lamp.</summary>
public static class CaretakerPortrait
{
    public static void Paint(Canvas c)
    {
        var skin = Rgba.Hex("#6e5646");
        var body = Shoulders(256, 530, 200, 768);
        Neck(c, 256, 440, 36, skin);
        Layer(c, body, Rgba.Hex("#141a24"), Rgba.Hex("#2c3a4e"));

        // A grey vest at the open collar, a breast pocket with a pen, the name patch.
        c.Fill(new VectorPath().Poly(220, 530, 292, 530, 276, 640, 236, 640), Rgba.Hex("#8a8a80"));
        c.Fill(new VectorPath().MoveTo(196, 540).LineTo(236, 530).LineTo(256, 640).LineTo(210, 600), Rgba.Hex("#1c2532"));
        c.Fill(new VectorPath().MoveTo(316, 540).LineTo(276, 530).LineTo(256, 640).LineTo(302, 600), Rgba.Hex("#26324a"));
        c.Fill(new VectorPath().Rect(300, 620, 70, 56), Rgba.Hex("#202a3a"));
        c.Fill(new VectorPath().Segment(318, 600, 318, 640, 6), Palette.LanternRed);
        c.Fill(new VectorPath().Rect(150, 640, 72, 22), Palette.Bone.Scale(0.8f));
        c.Fill(new VectorPath().Rect(158, 648, 56, 6), Rgba.Hex("#2a3a5a"));

        // The key ring clipped at his side.
        c.FillBetween(new VectorPath().Circle(140, 720, 24), new VectorPath().Circle(140, 720, 19), Paints.Solid(Palette.Gold.Scale(0.7f)));
        foreach (var (dx, dy) in new[] { (-14f, 30f), (4f, 36f), (18f, 26f) })
        {
            c.Fill(new VectorPath().Segment(140 + (dx * 0.3f), 740, 140 + dx, 740 + dy, 7), Palette.Gold.Scale(0.6f));
        }

        // A bald dome under the face's own shading, and the lamp's shine on it.
        c.Fill(new VectorPath().Ellipse(256, 292, 84, 72), Paints.Linear(170, 0, 342, 0, (0, skin.Scale(0.5f)), (0.55f, skin), (1, Rgba.Lerp(skin, Rgba.White, 0.15f))));
        Face(c, 256, 345, 86, 108, skin);
        c.Fill(new VectorPath().Ellipse(280, 250, 30, 12), Rgba.White.WithAlpha(0.1f));

        // A short grey fringe at the sides, and the ears.
        c.Fill(new VectorPath().MoveTo(172, 300).QuadTo(166, 360, 180, 392).LineTo(190, 330).QuadTo(184, 310, 190, 296), Rgba.Hex("#9a9a92"));
        c.Fill(new VectorPath().MoveTo(340, 300).QuadTo(346, 360, 332, 392).LineTo(322, 330).QuadTo(328, 310, 322, 296), Rgba.Hex("#9a9a92"));
        c.Fill(new VectorPath().Ellipse(168, 352, 12, 22), skin.Scale(0.75f));
        c.Fill(new VectorPath().Ellipse(344, 352, 12, 22), skin.Scale(0.85f));

        // Heavy brows, tired eyes behind thick square glasses.
        Eyes(c, 256, 352, 34, 8, Rgba.Hex("#2a1a10"), Palette.Amber);
        c.Fill(new VectorPath().Segment(196, 326, 240, 322, 9).Segment(272, 322, 316, 326, 9), Rgba.Hex("#8a8a84"));
        foreach (var ex in new[] { 222f, 290f })
        {
            c.FillBetween(new VectorPath().RoundRect(ex - 30, 334, 60, 38, 8), new VectorPath().RoundRect(ex - 25, 339, 50, 28, 6), Paints.Solid(Rgba.Hex("#121212")));
            c.Fill(new VectorPath().Poly(ex - 20, 340, ex - 6, 340, ex - 16, 364, ex - 24, 364), Rgba.White.WithAlpha(0.18f));
        }

        c.Fill(new VectorPath().Rect(250, 346, 12, 5), Rgba.Hex("#121212"));

        // A grey moustache over a tight mouth, stubble along the jaw, deep lines.
        c.Fill(new VectorPath().MoveTo(226, 410).QuadTo(256, 396, 286, 410).QuadTo(256, 420, 226, 410), Rgba.Hex("#a0a098"));
        Mouth(c, 256, 424, 18, Rgba.Hex("#3a2420"));
        c.FillSoft(new VectorPath().MoveTo(190, 400).QuadTo(256, 470, 322, 400).QuadTo(256, 452, 190, 400), 4, Paints.Solid(Rgba.Hex("#5a5a54")), 0.35f);
        c.Fill(new VectorPath().Segment(214, 392, 226, 420, 2).Segment(298, 392, 286, 420, 2), Rgba.Hex("#3a2a24").WithAlpha(0.6f));
        Rim(c, -10, Palette.Amber, 0.8f);
    }
}

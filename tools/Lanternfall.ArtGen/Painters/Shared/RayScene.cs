/*
 * Renders a room by following one ray per canvas sample. A stage sets the camera and material,
 * adds boxes and lights, and only then calls Render, which passes through Pixel, Trace, Hit and
 * Slab. Trace asks Material for the surface at the nearest hit, sums the lights and calls itself
 * once more for a mirror. Project and ScaleAt use the same camera in the other direction, so flat
 * props and tap areas can be laid over the picture.
 */
using System.Numerics;
using Lanternfall.ArtGen.Imaging;

namespace Lanternfall.ArtGen.Painters.Shared;

/// <summary>
/// A tiny ray caster for the stages: axis-aligned boxes (a room seen from inside, solids from outside),
/// an optional floor plane, point lights with hard shadows, distance fog and one mirror bounce.
/// The camera looks along +Z; x right, y up. Screen points are in design units.
/// </summary>
public sealed class RayScene
{
    /// <summary>
    /// Inside marks a room, where the ray takes the face it leaves through; a solid takes the face
    /// it enters through.
    /// </summary>
    private readonly List<(Vector3 Min, Vector3 Max, int Id, bool Inside)> boxes = [];

    public Vector3 Eye { get; init; }

    /// <summary>
    /// Distance to the image plane in design units: with 700, a point 700 units beside CenterX is
    /// seen at 45 degrees. Larger values narrow the view.
    /// </summary>
    public float Focal { get; init; } = 800;

    public float CenterX { get; init; } = 540;

    public float HorizonY { get; init; } = 900;

    /// <summary>Looking up (positive) or down, radians.</summary>
    public float Pitch { get; init; }

    /// <summary>
    /// Gets the box id, the world hit point and the normal, which faces back towards the ray.
    /// </summary>
    public Func<int, Vector3, Vector3, Surface> Material { get; init; } = (_, _, _) => new Surface(Rgba.White);

    public Func<Vector3, Rgba> Background { get; init; } = _ => Rgba.Black;

    public List<PointLight> Lights { get; } = [];

    public Rgba Ambient { get; init; } = new(0.05f, 0.06f, 0.09f);

    public Rgba FogColor { get; init; } = Rgba.Black;

    public float FogDensity { get; init; }

    /// <summary>A plane y = FloorY counted as id FloorId, or none.</summary>
    public float? FloorY { get; init; }

    public const int FloorId = -1;

    public void Room(Vector3 min, Vector3 max, int id) => boxes.Add((min, max, id, true));

    public void Box(Vector3 min, Vector3 max, int id) => boxes.Add((min, max, id, false));

    public void Render(Canvas canvas) => canvas.Shade((x, y, _) => Pixel(x, y));

    public Rgba Pixel(float x, float y)
    {
        // Screen y grows downwards and world y upwards, hence HorizonY - y. Normalising makes
        // every t found later a distance in world units, which fog relies on.
        var dir = Vector3.Normalize(new Vector3((x - CenterX) / Focal, (HorizonY - y) / Focal, 1));
        if (Pitch != 0)
        {
            var cos = MathF.Cos(Pitch);
            var sin = MathF.Sin(Pitch);
            dir = new Vector3(dir.X, (dir.Y * cos) + (dir.Z * sin), (-dir.Y * sin) + (dir.Z * cos));
        }

        return Trace(Eye, dir, 1);
    }

    /// <summary>Screen point (design units) of a world point, for drawing props in the same view.</summary>
    public (float X, float Y) Project(Vector3 p)
    {
        // Undoes Pixel: the pitch rotation here is the inverse of the one there, so change both
        // together. The point must lie in front of the camera, since the last step divides by its
        // depth.
        var d = p - Eye;
        if (Pitch != 0)
        {
            var cos = MathF.Cos(Pitch);
            var sin = MathF.Sin(Pitch);
            d = new Vector3(d.X, (d.Y * cos) - (d.Z * sin), (d.Y * sin) + (d.Z * cos));
        }

        return (CenterX + (Focal * d.X / d.Z), HorizonY - (Focal * d.Y / d.Z));
    }

    /// <summary>Screen size of a world length at a depth.</summary>
    public float ScaleAt(Vector3 p) => Focal / MathF.Max(0.01f, p.Z - Eye.Z);

    /// <summary>
    /// Finds the nearest hit closer than maxT. On a miss id is 0, which a box may also use, so
    /// callers must test the return value.
    /// </summary>
    public bool Hit(Vector3 origin, Vector3 dir, float maxT, out float t, out int id, out Vector3 normal)
    {
        t = maxT;
        id = 0;
        normal = Vector3.Zero;
        var found = false;
        foreach (var b in boxes)
        {
            if (Slab(origin, dir, b.Min, b.Max, out var tn, out var tf, out var nn, out var nf))
            {
                var candidate = b.Inside ? tf : tn;
                var n = b.Inside ? -nf : nn;
                // The lower limit drops hits at the ray's own start. It also makes a solid
                // invisible from within, because its entry face then lies behind the origin.
                if (candidate > 1e-4f && candidate < t)
                {
                    t = candidate;
                    id = b.Id;
                    normal = n;
                    found = true;
                }
            }
        }

        // The floor has no edges and is hit only from above, by rays that point down; nearly level
        // rays are left out before the division.
        if (FloorY is { } fy && dir.Y < -1e-5f)
        {
            var tp = (fy - origin.Y) / dir.Y;
            if (tp > 1e-4f && tp < t)
            {
                t = tp;
                id = FloorId;
                normal = Vector3.UnitY;
                found = true;
            }
        }

        return found;
    }

    private Rgba Trace(Vector3 origin, Vector3 dir, int bounces)
    {
        if (!Hit(origin, dir, 1e4f, out var t, out var id, out var normal))
        {
            // Background gets the direction alone and is returned without fog.
            return Background(dir);
        }

        var p = origin + (dir * t);
        var s = Material(id, p, normal);
        var r = Ambient.R;
        var g = Ambient.G;
        var b = Ambient.B;
        foreach (var light in Lights)
        {
            var toLight = light.Position - p;
            var dist = toLight.Length();
            var l = toLight / dist;
            var lambert = Vector3.Dot(normal, l);
            if (lambert <= 0)
            {
                continue;
            }

            // The start is lifted off the surface so it cannot shadow itself, and the ray stops
            // 0.05 short of the light so geometry right at the lamp does not block it. Room walls
            // block too, so a light outside the room stays dark unless Shadows is false.
            if (light.Shadows && Hit(p + (normal * 1e-3f), l, dist - 0.05f, out _, out _, out _))
            {
                continue;
            }

            // At dist = Range the divisor is 2 and half the intensity is left; at twice the range
            // a fifth. Range must not be zero.
            var falloff = light.Intensity / (1 + (dist * dist / (light.Range * light.Range)));
            r += light.Color.R * lambert * falloff;
            g += light.Color.G * lambert * falloff;
            b += light.Color.B * lambert * falloff;
        }

        var color = new Rgba((s.Albedo.R * r) + s.Emissive.R, (s.Albedo.G * g) + s.Emissive.G, (s.Albedo.B * b) + s.Emissive.B);
        // Pixel starts with one bounce, so a mirror seen in a mirror shows only its own lit colour
        // and the recursion ends.
        if (s.Mirror > 0 && bounces > 0)
        {
            var reflected = Vector3.Reflect(dir, normal);
            color = Rgba.Lerp(color, Trace(p + (normal * 1e-3f), reflected, bounces - 1), s.Mirror);
        }

        if (FogDensity > 0)
        {
            // The share of colour kept falls with distance: density 0.08 over 5.7 units keeps
            // about 63 percent. Coming last, it also fogs emission and reflections.
            color = Rgba.Lerp(FogColor, color, MathF.Exp(-t * FogDensity));
        }

        return color;
    }

    /// <summary>
    /// Cuts the ray against the three pairs of planes and keeps the overlap of the intervals. tNear
    /// is negative when the origin is inside the box.
    /// </summary>
    private static bool Slab(Vector3 o, Vector3 d, Vector3 min, Vector3 max, out float tNear, out float tFar, out Vector3 nNear, out Vector3 nFar)
    {
        tNear = float.MinValue;
        tFar = float.MaxValue;
        nNear = Vector3.Zero;
        nFar = Vector3.Zero;
        for (var axis = 0; axis < 3; axis++)
        {
            var oa = axis == 0 ? o.X : axis == 1 ? o.Y : o.Z;
            var da = axis == 0 ? d.X : axis == 1 ? d.Y : d.Z;
            var lo = axis == 0 ? min.X : axis == 1 ? min.Y : min.Z;
            var hi = axis == 0 ? max.X : axis == 1 ? max.Y : max.Z;
            // A ray parallel to this pair would divide by almost zero. It misses if it starts
            // outside the pair; otherwise this axis sets no limit.
            if (MathF.Abs(da) < 1e-8f)
            {
                if (oa < lo || oa > hi)
                {
                    return false;
                }

                continue;
            }

            var t1 = (lo - oa) / da;
            var t2 = (hi - oa) / da;
            var n = axis == 0 ? Vector3.UnitX : axis == 1 ? Vector3.UnitY : Vector3.UnitZ;
            var n1 = -n;
            var n2 = n;
            // Moving against the axis meets hi first: for planes 0 and 2, origin 3 and direction
            // -1, t1 = 3 and t2 = 1. The normals must swap along with the distances.
            if (t1 > t2)
            {
                (t1, t2) = (t2, t1);
                (n1, n2) = (n2, n1);
            }

            if (t1 > tNear)
            {
                tNear = t1;
                nNear = n1;
            }

            if (t2 < tFar)
            {
                tFar = t2;
                nFar = n2;
            }

            // Entering one pair after leaving another is a miss, and a negative tFar puts the
            // whole box behind the origin.
            if (tNear > tFar || tFar < 0)
            {
                return false;
            }
        }

        return true;
    }
}

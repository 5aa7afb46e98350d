/*
 * Checks the sprite renderer's material ownership, tint, bounds and copying. Each test adds
 * renderers to new scene objects after the constructor has made the host. The material tests turn
 * on the difference between SharedMaterial, which hands back what was assigned, and Material,
 * which gives the renderer a copy of its own. The bounds test goes from pixels and pivot to local
 * units, and then through the object's transform to world points.
 */
using System.Numerics;
using Lanternfall.Engine.Assets;
using Lanternfall.Engine.Hosting;
using Lanternfall.Engine.Mathematics;
using Lanternfall.Engine.Objects;
using Lanternfall.Engine.Rendering;
using Lanternfall.Engine.Tweening;

namespace Lanternfall.Engine.Tests.Rendering;

public class SpriteRendererTests : TestBase
{
    private static readonly Sprite Wide = Sprite.Create("art/wide.png", 200, 100);

    private readonly HeadlessHost host;

    public SpriteRendererTests()
    {
        host = new HeadlessHost();
    }

    [Fact]
    public void Material_is_shared_until_one_renderer_asks_for_its_own()
    {
        var shared = new Material("Sprites/Dissolve");
        shared.SetFloat("_DissolveAmount", 0f);
        var a = new SceneObject("a").AddComponent<SpriteRenderer>();
        var b = new SceneObject("b").AddComponent<SpriteRenderer>();
        a.SharedMaterial = shared;
        b.SharedMaterial = shared;

        // Reading Material is what makes the copy. From then on SharedMaterial returns that copy
        // too, while b still holds the shared one, so changes to own stay with a.
        var own = a.Material;
        own.SetFloat("_DissolveAmount", 0.5f);

        Assert.NotSame(shared, own);
        Assert.Same(own, a.Material);
        Assert.Same(own, a.SharedMaterial);
        Assert.Same(shared, b.SharedMaterial);
        Assert.Equal(0f, shared.GetFloat("_DissolveAmount"));
        Assert.Equal("Sprites/Dissolve", own.ShaderName);

        // Assigning a shared material lets go of the private copy, so the next read of Material
        // has to make a new one.
        a.SharedMaterial = shared;
        Assert.NotSame(own, a.Material);
    }

    [Fact]
    public void Renderer_without_material_gets_a_default_one_of_its_own()
    {
        var r = new SceneObject("r").AddComponent<SpriteRenderer>();
        Assert.Null(r.SharedMaterial);
        Assert.Equal(SpriteRenderer.DefaultShaderName, r.Material.ShaderName);
    }

    [Fact]
    public void Colour_and_alpha_targets_drive_the_tint()
    {
        var r = new SceneObject("r").AddComponent<SpriteRenderer>();
        ((IColorTarget)r).Color = Color.Red;
        ((IAlphaTarget)r).Alpha = 0.25f;
        // Setting the alpha after the colour must replace only the fourth component and keep the
        // red.
        Assert.Equal(new Color(1f, 0f, 0f, 0.25f), r.Color);
    }

    [Fact]
    public void Bounds_follow_the_sprite_size_pivot_and_object()
    {
        var pivoted = Sprite.Create("art/feet.png", 100, 300, pivot: new Vector2(0.5f, 0f));
        var r = new SceneObject("r").AddComponent<SpriteRenderer>();
        r.Sprite = pivoted;
        // 100 by 300 pixels become 1 by 3 units. The pivot at the middle of the bottom edge puts
        // the left side at -0.5 and the bottom at 0.
        Assert.Equal(new Rect(-0.5f, 0f, 1f, 3f), r.LocalBounds);

        r.Transform.LocalPosition = new Vector3(10f, 0f, 0f);
        r.Transform.LocalScale = new Vector3(2f, 1f, 1f);
        // With x scaled by 2 around 10, the sprite covers x from 9 to 11 and y from 0 to 3. The
        // first point lies just inside the top right corner, the second 0.1 too far right, and the
        // third 0.1 below the feet.
        Assert.True(r.ContainsWorldPoint(new Vector2(10.9f, 2.9f)));
        Assert.False(r.ContainsWorldPoint(new Vector2(11.1f, 1f)));
        Assert.False(r.ContainsWorldPoint(new Vector2(10f, -0.1f)));
    }

    [Fact]
    public void Values_survive_instantiation()
    {
        var r = new SceneObject("r").AddComponent<SpriteRenderer>();
        r.Sprite = Wide;
        r.FlipX = true;
        r.SortingOrder = 4;
        r.Color = Color.Gray;
        var copy = Component.Instantiate(r.SceneObject).GetComponent<SpriteRenderer>()!;
        // The copy refers to the same sprite object; the picture is not duplicated.
        Assert.Same(Wide, copy.Sprite);
        Assert.True(copy.FlipX);
        Assert.Equal(4, copy.SortingOrder);
        Assert.Equal(Color.Gray, copy.Color);
    }
}

/*
 * Checks the fog effects: the index chooser that avoids repeats, the two interface fog banks, and
 * the scene fog that comes in waves. Each test calls a build method, which composes a small scene
 * through Open, and then advances the headless host by steps or simulated seconds before reading
 * the spawner's pools, fields or children. Open stores the host and canvas in fields, so a build
 * method has to run before anything uses them. Randomness comes from fixed seeds or from
 * ScriptedRandom, which makes the expected indexes and heights exact.
 */
using System.Numerics;
using Lanternfall.Engine.Hosting;
using Lanternfall.Engine.Interface;
using Lanternfall.Engine.Objects;
using Lanternfall.Engine.Runtime;
using Lanternfall.Engine.Scenes;
using Lanternfall.Game.Effects;

namespace Lanternfall.Game.Tests.Effects;

public sealed class FogTests : TestBase
{
    /// <summary>
    /// Replaced by every call to Open, so a test that builds twice steps the newer host from then
    /// on.
    /// </summary>
    private HeadlessHost host = null!;
    private SceneObject canvas = null!;

    /// <summary>
    /// The arguments are min, exclusive max, last and drawn, then the expected index. Drawing 2
    /// after 2 in 0..3 steps to 3 and wraps to 0; drawing 4 after 4 in 2..5 also wraps, but yields
    /// the minimum 2. The last row differs from the previous index, so the draw of 0 stands.
    /// </summary>
    [Theory]
    [InlineData(0, 3, 1, 1, 2)]
    [InlineData(0, 3, 2, 2, 0)]
    [InlineData(2, 5, 4, 4, 2)]
    [InlineData(0, 1, 0, 0, 0)]
    [InlineData(0, 3, 1, 0, 0)]
    public void A_repeat_of_the_last_draw_moves_on_to_the_next_index_wrapping_but_not_below_the_minimum(int min, int max, int last, int drawn, int expected)
    {
        Assert.Equal(expected, FogChoice.ControlledRandomize(new ScriptedRandom(drawn), min, max, last));
    }

    [Fact]
    public void With_two_or_more_templates_no_draw_repeats_the_last_one_and_with_one_it_is_always_chosen()
    {
        var random = new Random(5);
        foreach (var count in new[] { 2, 3, 5 })
        {
            // No index equals -1, so the first draw of each round has nothing to repeat.
            var last = -1;
            var seen = new HashSet<int>();
            for (var i = 0; i < 500; i++)
            {
                var next = FogChoice.ControlledRandomize(random, 0, count, last);
                Assert.NotEqual(last, next);
                Assert.InRange(next, 0, count - 1);
                seen.Add(next);
                last = next;
            }

            // Every index must turn up within the 500 draws; a chooser that merely alternated
            // between two of five would pass the checks above but fail here.
            Assert.Equal(count, seen.Count);
        }

        for (var i = 0; i < 20; i++)
        {
            Assert.Equal(0, FogChoice.ControlledRandomize(random, 0, 1, 0));
        }
    }

    [Fact]
    public void Screen_fog_spawns_at_once_then_at_the_spawn_points_in_turn_never_repeating_a_template()
    {
        var fog = BuildScreenFog(seed: 3, templates: 3, spawnPoints: [new Vector2(-600f, 300f), new Vector2(-600f, -300f)]);
        host.Step();
        Assert.Single(fog.activeFogPool);
        Assert.Equal(new Vector2(-600f, 300f), fog.activeFogPool[0].RectTransform!.AnchoredPosition);

        // The first group came from the step above, so its template is recorded before the loop
        // starts watching for later ones.
        var templatesCopied = new List<int> { fog.lastFogTemplateIndex };
        while (fog.activeFogPool.Count < 8)
        {
            // A rise in the active count is how a spawn is noticed. It works here because a spawn
            // adds one group and the loop ends at eight.
            var before = fog.activeFogPool.Count;
            host.Step();
            if (fog.activeFogPool.Count > before)
            {
                templatesCopied.Add(fog.lastFogTemplateIndex);
                // The count before a spawn is also its zero-based turn: the third spawn sees 2,
                // which is even, and so uses the first point at 300. Y alone is compared, since
                // the fog drifts along X.
                var expected = before % 2 == 0 ? 300f : -300f;
                Assert.Equal(expected, fog.activeFogPool[^1].RectTransform!.AnchoredPosition.Y, 0.5f);
            }
        }

        for (var i = 1; i < templatesCopied.Count; i++)
        {
            Assert.NotEqual(templatesCopied[i - 1], templatesCopied[i]);
        }
    }

    [Fact]
    public void The_same_seed_gives_the_same_fog_and_another_seed_other()
    {
        // Plays one seeded run and returns the template and speed of each spawn. BuildScreenFog
        // must come before the first Step, because it replaces the host held by the test instance.
        static List<(int Template, float Speed)> Record(FogTests test, int seed)
        {
            StaticStateReset();
            var fog = test.BuildScreenFog(seed, templates: 4, spawnPoints: [new Vector2(-600f, 0f)]);
            var spawned = new List<(int, float)>();
            for (var frame = 0; frame < 60 * 40; frame++)
            {
                var before = fog.activeFogPool.Count;
                test.host.Step();
                if (fog.activeFogPool.Count > before)
                {
                    spawned.Add((fog.lastFogTemplateIndex, fog.activeFogPool[^1].speed));
                }
            }

            return spawned;
        }

        var first = Record(this, 21);
        // Guards the comparisons below, since two empty lists would count as equal.
        Assert.True(first.Count >= 5);
        Assert.Equal(first, Record(this, 21));
        Assert.NotEqual(first, Record(this, 22));
    }

    [Fact]
    public void A_group_that_leaves_the_screen_goes_back_to_the_pool_and_the_next_spawn_reuses_it()
    {
        // The long interval keeps the timer from spawning a second group, so the one explicit
        // InstantiateFog call accounts for what follows.
        var fog = BuildScreenFog(seed: 8, templates: 2, spawnPoints: [new Vector2(-600f, 0f)], interval: 1000f);
        host.Step();
        var group = fog.activeFogPool[0];
        // One unit beyond three times 1080 is far enough right for the next step to put the group
        // away.
        group.RectTransform!.AnchoredPosition = new Vector2(3f * 1080f + 1f, 0f);
        host.Step();

        Assert.Empty(fog.activeFogPool);
        Assert.Same(group, Assert.Single(fog.fogPool));
        Assert.False(group.SceneObject.ActiveSelf);
        var speed = group.speed;

        // The count takes in inactive groups and the templates too, so a fresh copy would raise it
        // even if the copy were hidden.
        var copies = CountGroups();
        var reused = fog.InstantiateFog();
        Assert.Same(group, reused);
        Assert.True(reused.SceneObject.ActiveSelf);
        // A reused group keeps the speed it was first given instead of drawing another.
        Assert.Equal(speed, reused.speed);
        Assert.Equal(copies, CountGroups());
    }

    [Fact]
    public void Fog_drifts_on_real_time_while_the_game_is_paused_and_all_of_it_can_be_put_away()
    {
        var fog = BuildScreenFog(seed: 2, templates: 2, spawnPoints: [new Vector2(-600f, 0f)]);
        host.Step();
        host.World.Time.TimeScale = 0f;
        var group = fog.activeFogPool[0];
        var start = group.RectTransform!.AnchoredPosition.X;
        host.RunSeconds(1f);

        // With the time scale at zero, one second of running still moves the group by one second's
        // worth of its speed, give or take one unit.
        Assert.Equal(start + group.speed, group.RectTransform.AnchoredPosition.X, 1f);
        Assert.Single(fog.activeFogPool);

        // Putting the fog away moves the group to the pool, where a later spawn can take it.
        fog.DestroyAllFog();
        Assert.Empty(fog.activeFogPool);
        Assert.Single(fog.fogPool);
    }

    [Fact]
    public void The_drifting_bank_never_repeats_a_template_and_pushes_a_height_too_close_to_the_last_one_away()
    {
        // Draws: template 1, then a height; the height fraction picks a raw height of 0.3 + 0.4 × fraction of the screen.
        var fog = BuildDriftingFog(new ScriptedRandom(1, 0.5f, 1, 0.55f, 1, 0.1f, 0, 0.9f));
        host.Step();
        var heights = new List<float>();
        var templates = new List<int>();
        for (var i = 0; i < 4; i++)
        {
            // The step above already made the first spawn, so SpawnFog is called for the other
            // three. Four spawns at two draws each use up the eight scripted numbers exactly; an
            // extra draw anywhere would shift all later ones.
            if (i > 0)
            {
                fog.SpawnFog();
            }

            heights.Add(fog.lastSpawnHeight);
            templates.Add(fog.lastSpawnIndex);
        }

        const float screen = 1920f;
        // The second draw of 1 repeats the last template and moves on to 2; the third and fourth
        // draws differ from their predecessors and stand.
        Assert.Equal(new[] { 1, 2, 1, 0 }, templates);
        Assert.Equal(0.5f * screen, heights[0], 1f);
        // The second raw height, 0.52, lies just above the first at 0.5 and is pushed up by 0.2 to
        // 0.72. The third, 0.34, is pushed down by 0.2 to 0.14, while the fourth stays at its raw
        // 0.66.
        Assert.Equal((0.52f + 0.2f) * screen, heights[1], 1f);
        Assert.Equal((0.34f - 0.2f) * screen, heights[2], 1f);
        Assert.Equal(0.66f * screen, heights[3], 1f);
    }

    [Fact]
    public void Drifting_groups_that_left_the_screen_are_reused_instead_of_piling_up()
    {
        var fog = BuildDriftingFog(new Random(4));
        host.Step();
        var groups = new HashSet<FogGroup>();
        for (var i = 0; i < 30; i++)
        {
            fog.SpawnFog();
            foreach (var group in fog.SceneObject.GetComponentsInChildren<FogGroup>())
            {
                // Keeps the live copies parented directly to the spawner and moves them far to the
                // right, so that the step below puts them away.
                if (group.SceneObject.ActiveSelf && group.SceneObject.Parent == fog.SceneObject)
                {
                    groups.Add(group);
                    group.RectTransform!.AnchoredPosition = new Vector2(4000f, 0f);
                }
            }

            host.Step();
        }

        // Without reuse, 31 spawns would give 31 distinct groups. Two is the least possible, since
        // the first SpawnFog call comes while the group from the opening step is still active.
        Assert.InRange(groups.Count, 2, 4);
    }

    [Fact]
    public void Scene_fog_rises_in_waves_and_drifts_to_the_end_point_keeping_its_height()
    {
        var spawner = BuildSceneFog(frequency: 2f);
        spawner.StartFog();
        host.Step();
        var wave = ActivePieces(spawner);
        Assert.Equal(2, wave.Count);
        Assert.Equal(100f, wave[0].Transform.LocalPosition.Y);
        Assert.Equal(-100f, wave[1].Transform.LocalPosition.Y);
        // The spawn points sit at X 300 and the offset range is -10 to 10.
        Assert.All(wave, p => Assert.InRange(p.Transform.LocalPosition.X, 290f, 310f));
        Assert.NotEqual(wave[0].SceneObject.Name, wave[1].SceneObject.Name);

        // Just over the two-second frequency, so one more wave of two has joined the first.
        host.RunSeconds(2.05f);
        Assert.Equal(4, ActivePieces(spawner).Count);

        var first = wave[0];
        // Together with the 2.05 seconds already run, this passes the piece's own move duration by
        // a small margin, so it must have arrived. The duration is between 4 and 6, which keeps
        // the argument positive.
        host.RunSeconds(first.moveDuration - 2f);
        Assert.Equal(-500f, first.Transform.LocalPosition.X, 0.5f);
        Assert.Equal(100f, first.Transform.LocalPosition.Y);
        host.RunSeconds(2.1f);
        Assert.False(first.SceneObject.ActiveSelf);
    }

    [Fact]
    public void Pieces_put_away_are_reused_by_later_waves()
    {
        var spawner = BuildSceneFog(frequency: 1f);
        spawner.StartFog();
        host.RunSeconds(60f);

        // Two pieces a second for 60 seconds would make about 120 without reuse; the count also
        // includes the inactive pieces and the three templates.
        Assert.InRange(spawner.SceneObject.GetComponentsInChildren<SceneFogBehaviour>(includeInactive: true).Length, 2, 40);
    }

    [Fact]
    public void Stopped_scene_fog_puts_its_pieces_away_and_does_not_start_again()
    {
        var spawner = BuildSceneFog(frequency: 1f);
        spawner.StartFog();
        host.RunSeconds(1.5f);
        spawner.StopFog();
        host.Step();
        Assert.Empty(ActivePieces(spawner));

        // Three seconds would allow several waves at this frequency, so an empty result shows that
        // StartFog has no effect after a stop.
        spawner.StartFog();
        host.RunSeconds(3f);
        Assert.Empty(ActivePieces(spawner));
        Assert.True(spawner.isStopped);
    }

    /// <summary>
    /// With three templates and two points, these are the indexes just outside each end. The valid
    /// call afterwards shows that the spawner itself is able to spawn.
    /// </summary>
    [Theory]
    [InlineData(-1, 0)]
    [InlineData(3, 0)]
    [InlineData(0, -1)]
    [InlineData(0, 2)]
    public void Spawn_out_of_range_gives_nothing(int template, int point)
    {
        var spawner = BuildSceneFog(frequency: 1f);
        Assert.Null(spawner.Spawn(template, point));
        Assert.NotNull(spawner.Spawn(1, 1));
    }

    private static void StaticStateReset() => Lanternfall.Engine.Statics.StaticState.ResetAll();

    /// <summary>
    /// The parent check leaves out the templates, which sit under their own holder. The order
    /// matters to callers that match the first piece to the first spawn point.
    /// </summary>
    private static List<SceneFogBehaviour> ActivePieces(SceneFogSpawner spawner) =>
        spawner.SceneObject.GetComponentsInChildren<SceneFogBehaviour>().Where(p => p.SceneObject.Parent == spawner.SceneObject).ToList();

    private int CountGroups() => canvas.GetComponentsInChildren<FogGroup>(includeInactive: true).Length;

    /// <summary>
    /// Loads a scene made of a canvas plus whatever compose adds. The build methods return a
    /// variable assigned inside compose, so LoadScene has to have run the composer by the time it
    /// returns.
    /// </summary>
    private void Open(Action<SceneObject> compose)
    {
        host = new HeadlessHost(new SceneCatalog().Register("Fog", _ =>
        {
            canvas = new SceneObject("Canvas", null, isInterface: true);
            canvas.AddComponent<Canvas>();
            canvas.AddComponent<CanvasScaler>();
            compose(canvas);
        }));
        host.LoadScene("Fog");
    }

    private UIFogAnimation BuildScreenFog(int seed, int templates, Vector2[] spawnPoints, float interval = 2f)
    {
        UIFogAnimation fog = null!;
        Open(root =>
        {
            var holder = new SceneObject("Templates", root, isInterface: true);
            // An inactive holder keeps the templates out of play; copies are parented elsewhere.
            holder.SetActive(false);
            fog = root.AddComponent<UIFogAnimation>();
            fog.seed = seed;
            fog.fogParent = root;
            // X and Y are the shortest and longest wait, so the default of 2 gives waits between 2
            // and 3 seconds.
            fog.spawnInterval = new Vector2(interval, interval * 1.5f);
            for (var i = 0; i < templates; i++)
            {
                fog.fogTemplates.Add(Group(holder, $"Template {i}"));
            }

            foreach (var point in spawnPoints)
            {
                var spawn = new SceneObject("Spawn", root, isInterface: true).RectTransform!;
                spawn.AnchoredPosition = point;
                fog.spawnPoints.Add(spawn);
            }
        });
        return fog;
    }

    private FogAnimation BuildDriftingFog(Random random)
    {
        FogAnimation fog = null!;
        Open(root =>
        {
            var holder = new SceneObject("Templates", root, isInterface: true);
            holder.SetActive(false);
            var spawnerObject = new SceneObject("Drifting Fog", root, isInterface: true);
            spawnerObject.RectTransform!.StretchToParent();
            fog = spawnerObject.AddComponent<FogAnimation>();
            fog.UseRandom(random);
            // Long enough that, after the opening spawn, further ones come from the tests' own
            // SpawnFog calls.
            fog.spawnInterval = 1000f;
            for (var i = 0; i < 3; i++)
            {
                fog.fogTemplateList.Add(Group(holder, $"Template {i}"));
            }

            fog.spawnPoint = new SceneObject("Spawn", root, isInterface: true).RectTransform;
        });
        return fog;
    }

    private SceneFogSpawner BuildSceneFog(float frequency)
    {
        SceneFogSpawner spawner = null!;
        Open(root =>
        {
            var o = new SceneObject("Scene Fog", root, isInterface: true);
            var holder = new SceneObject("Templates", o, isInterface: true);
            holder.SetActive(false);
            spawner = o.AddComponent<SceneFogSpawner>();
            spawner.seed = 6;
            spawner.spawnFrequency = frequency;
            spawner.minMoveDuration = 4f;
            spawner.maxMoveDuration = 6f;
            spawner.minSpawnOffset = -10f;
            spawner.maxSpawnOFfset = 10f;
            for (var i = 0; i < 3; i++)
            {
                spawner.fogTemplates.Add(new SceneObject($"Piece {i}", holder, isInterface: true).AddComponent<SceneFogBehaviour>());
            }

            foreach (var y in new[] { 100f, -100f })
            {
                var point = new SceneObject("Spawn", o, isInterface: true);
                point.Transform.LocalPosition = new Vector3(300f, y, 0f);
                spawner.spawnTransforms.Add(point.Transform);
            }

            var end = new SceneObject("End", o, isInterface: true);
            // The end point's height differs from both spawn heights, so a piece that steered
            // towards it in Y would be caught.
            end.Transform.LocalPosition = new Vector3(-500f, 0f, 0f);
            spawner.endTransform = end.Transform;
        });
        return spawner;
    }

    private static FogGroup Group(SceneObject parent, string name)
    {
        var o = new SceneObject(name, parent, isInterface: true);
        var group = o.AddComponent<FogGroup>();
        group.minSpeed = 50f;
        group.maxSpeed = 90f;
        return group;
    }

    /// <summary>Gives the scripted numbers in turn: whole numbers to Next, fractions to NextSingle.</summary>
    private sealed class ScriptedRandom(params float[] draws) : Random
    {
        /// <summary>
        /// One cursor serves all three overrides, so the script must list its numbers in the exact
        /// order the code draws them. It wraps at the end, so a script of one number repeats it.
        /// </summary>
        private int at;

        /// <summary>
        /// The bounds are ignored and the fraction is cut off, so the script itself must hold
        /// indexes that are valid for the caller.
        /// </summary>
        public override int Next(int minValue, int maxValue) => (int)draws[at++ % draws.Length];

        public override int Next(int maxValue) => (int)draws[at++ % draws.Length];

        public override float NextSingle() => draws[at++ % draws.Length];
    }
}

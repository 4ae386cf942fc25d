/*
 * Follows StillLayerPlan over successive frames to see which draws it keeps in a cached image and
 * when that image must be joined, mended or drawn afresh. Build makes a World with a camera, land,
 * a prop and a blended glass; Settle runs frames until the image is in use, a test then changes
 * one thing, and Next reports the following frame's choice. The plan carries its memory from frame
 * to frame, so one World must serve a whole test. Calling the plan's Drawn stands for the renderer
 * having painted what was asked.
 */
using System.Numerics;
using Verdance.Desktop.Rendering;
using Verdance.Engine;

namespace Verdance.Desktop.Tests;

/// <summary>
/// The still layer's choice of draws: a stale image shows the world as it was, so anything that changes a held draw's
/// pixels, or the camera, must take it out or draw the image again.
/// </summary>
public class StillLayerPlanTests
{
    private static readonly int MaskClip = ShaderProperty.Id("_MaskClip");

    /// <summary>
    /// Keeps the plan together with the list and flags it fills, because a draw counts as settled
    /// only by comparison with earlier frames.
    /// </summary>
    private sealed class World
    {
        public required Camera Camera { get; init; }
        public required MeshRenderer Land { get; init; }
        public required MeshRenderer Prop { get; init; }
        public required MeshRenderer Glass { get; init; }
        public required Material LandMaterial { get; init; }
        public RenderList List { get; } = new();
        public StillLayerPlan Plan { get; } = new();
        public List<bool> InLayer { get; } = new();
        public int Frame { get; private set; }

        /// <summary>One frame's choice: whether the layer is used, and which of the named draws it holds.</summary>
        public (bool Used, string[] Held) Next()
        {
            Frame++;
            // The list must be rebuilt before Prepare so that it sees this frame's objects.
            // Prepare then fills InLayer with one flag per list entry, and the names are read by
            // the same index. Indices from an earlier frame mean nothing after this call.
            List.Build(Camera);
            var used = Plan.Prepare(List, Camera.ViewProjectionMatrix, 1280, 720, Camera.GameObject.Runtime.Rendering, Camera.BackgroundColor,
                Frame, InLayer);
            var held = Enumerable.Range(0, List.Count).Where(i => InLayer[i]).Select(i => List[i].Renderer.GameObject.Name).ToArray();
            return (used, held);
        }

        /// <summary>
        /// Waits long enough for both the draws and the view to count as settled, then reports the
        /// image as drawn. Without that last call the plan would go on asking for the image, and
        /// later checks that NeedsDrawing is false would fail.
        /// </summary>
        public void Settle()
        {
            for (var i = 0; i < StillLayerPlan.SettleFrames + StillLayerPlan.ViewSettleFrames; i++)
                Next();
            Plan.Drawn(1280, 720);
        }
    }

    private static World Build()
    {
        var camera = new GameObject("Camera").AddComponent<Camera>();
        camera.Transform.Position = new Vector3(0, 0, -10);
        var landMaterial = new Material("Land");
        return new World
        {
            Camera = camera,
            LandMaterial = landMaterial,
            Land = Props.Quad("land", new Vector3(0, 0, 5), landMaterial),
            Prop = Props.Quad("prop", new Vector3(1, 0, 4), new Material("Lit")),
            Glass = Props.Quad("glass", new Vector3(0, 1, 3), new Material("Unlit/Transparent")),
        };
    }

    [Fact]
    public void Settled_opaque_land_and_props_are_held_once_unchanged_and_never_what_blends()
    {
        using var host = new HeadlessHost();
        host.Run(() =>
        {
            var world = Build();
            // On the first frame nothing has been seen to stay still yet, so the layer cannot be
            // used.
            Assert.False(world.Next().Used);
            world.Settle();

            var (used, held) = world.Next();
            Assert.True(used);
            Assert.False(world.Plan.NeedsDrawing);
            // Sorted by name, since the held draws come in the render list's order, which depends
            // on depth.
            Assert.Equal(["land", "prop"], held.Order());
        });
    }

    [Fact]
    public void A_draw_after_one_that_blends_is_never_held()
    {
        using var host = new HeadlessHost();
        host.Run(() =>
        {
            // A veil between the land and a prop lifted over it, as a highlight orders them.
            var world = Build();
            // These queues make the drawing order land, glass, prop. The image lies beneath
            // everything drawn directly, so a prop held in it would end up under the veil that it
            // should cover.
            world.Glass.SharedMaterial!.RenderQueue = RenderQueue.Geometry + 1;
            world.Prop.SharedMaterial!.RenderQueue = RenderQueue.Geometry + 2;
            world.Settle();

            Assert.Equal(["land"], world.Next().Held);
        });
    }

    [Theory]
    [InlineData("land's material changes", "prop")]
    [InlineData("colour-masked land's damage changes", "prop")]
    [InlineData("land's own value changes", "prop")]
    [InlineData("land's texture is drawn on", "prop")]
    [InlineData("camera moves", null)]
    public void A_change_to_a_held_draw_or_the_camera_takes_it_out_and_asks_for_a_new_image(string change, string? stillHeld)
    {
        using var host = new HeadlessHost();
        host.Run(() =>
        {
            var world = Build();
            var texture = new Texture2D(2, 2);
            // Set before settling, so the later SetPixels alters only the texture's contents: the
            // material still refers to the same texture, and the plan has to notice the change all
            // the same.
            world.LandMaterial.SetTexture("_ColorTex", texture);
            world.Settle();
            Assert.True(world.Next().Used);

            switch (change)
            {
                case "prop moves":
                    world.Prop.Transform.Position += new Vector3(0.01f, 0, 0);
                    break;
                case "land's material changes":
                    world.LandMaterial.SetFloat("_Relief", 0.4f);
                    break;
                case "colour-masked land's damage changes":
                    // A colour mask's tint and bare earth are drawn into the image, so its damage cannot go on in the pass.
                    world.LandMaterial.EnableKeyword("COLOR_MASK");
                    // Switching the keyword is itself a change to held land. Settling again makes
                    // the damage value the only difference the next frame can see.
                    world.Settle();
                    Assert.True(world.Next().Used);
                    world.LandMaterial.SetFloat("_Cutoff", 0.4f);
                    break;
                case "land's own value changes":
                    // This lowers alpha to 0.5 along with the colour, whereas the easing test
                    // below keeps alpha at 1 and expects the image to stay.
                    world.Land.PropertyBlock.Set(ShaderProperty.Color, MaterialPropertyKind.Color, Vector4.One * 0.5f);
                    break;
                case "land's texture is drawn on":
                    texture.SetPixels([Color.White, Color.White, Color.White, Color.White]);
                    break;
                case "camera moves":
                    world.Camera.Transform.Position += new Vector3(0, 0.5f, 0);
                    break;
            }

            var (used, held) = world.Next();
            // A null name marks the camera row: a new view makes the whole image stale, so the
            // layer is not used at all.
            if (stillHeld is null)
            {
                Assert.False(used);
                return;
            }

            // The land alone pays for the layer; props alone are drawn directly.
            Assert.Equal(stillHeld == "land", used);
            Assert.Equal([stillHeld], held);
            if (used)
                Assert.True(world.Plan.NeedsDrawing);
        });
    }

    [Theory]
    [InlineData("slime")]
    [InlineData("damage")]
    [InlineData("colour")]
    public void What_eases_every_tick_keeps_the_image_and_reaches_the_pass_by_the_land_s_mark(string eased)
    {
        using var host = new HeadlessHost();
        host.Run(() =>
        {
            var world = Build();
            // Gives the land a starting rim value before it settles, so that the slime steps
            // change a value already there instead of adding one.
            world.Land.PropertyBlock.Set(MaskClip, MaterialPropertyKind.Float, new Vector4(0.2f, 0, 0, 0));
            world.Settle();
            // A mark is a fraction that a colour channel of eight bits can carry; times 255 and
            // rounded, it becomes the index of that land's entry in Looks and Rims.
            var mark = (int)MathF.Round(StillLayerPlan.LandMark(0) * 255f);
            var before = world.Plan.Looks[mark];
            // About ten small steps, each one a frame. None may cost a redraw: the eased value has
            // to reach the pass through the tables while the image stays as it is.
            for (var value = 0.5f; value < 0.6f; value += 0.01f)
            {
                switch (eased)
                {
                    case "slime":
                        world.Land.PropertyBlock.Set(MaskClip, MaterialPropertyKind.Float, new Vector4(value, 0, 0, 0));
                        break;
                    case "damage":
                        world.LandMaterial.SetFloat("_Cutoff", value);
                        break;
                    case "colour":
                        world.Land.PropertyBlock.Set(ShaderProperty.Color, MaterialPropertyKind.Color, new Vector4(1f, value, value, 1f));
                        break;
                }

                var (used, held) = world.Next();
                Assert.True(used);
                Assert.False(world.Plan.NeedsDrawing);
                Assert.Contains("land", held);
                var look = world.Plan.Looks[mark];
                // The rim entry carries the slime value in W, so it follows the step for slime and
                // stays at the initial 0.2 for damage and colour.
                Assert.Equal(eased == "slime" ? value : 0.2f, world.Plan.Rims[mark].W);
                // Compared with the previous step, not with the start, so damage and colour must
                // show in the look on every frame, while slime must leave it untouched.
                Assert.Equal(eased == "slime", look == before);
                Assert.Equal(StillLayerPlan.LandLook(world.LandMaterial.GetFloat("_Cutoff"), eased == "colour" ? new Vector4(1f, value, value, 1f) : Vector4.One), look);
                before = look;
            }
        });
    }

    [Theory]
    [InlineData(0f, 1f, 0.184f, 0.525f, 0.251f, 0f)]
    [InlineData(0.45f, 1f, 0.7020f, 0.7315f, 0.3745f, 0f)]
    [InlineData(0.8f, 1f, 0.627f, 0.463f, 0.298f, 0.5091f)]
    [InlineData(1f, 1f, 0.494f, 0.416f, 0.345f, 0.8f)]
    [InlineData(1f, 0.43f, 0.557f, 0.569f, 0.561f, 0f)]
    public void The_pass_tints_land_as_its_shader_does_whole_hurt_ruined_and_collapsed(float cutoff, float alpha, float r, float g, float b, float bare)
    {
        // The result holds the tint in XYZ and the share of bare earth in W. At full alpha the
        // rows fit a straight rise of W from 0 at cutoff 0.45 to 0.8 at cutoff 1: for 0.8 that is
        // 0.35 / 0.55 × 0.8 = 0.509. With alpha at 0.43 the bare share is 0 even at cutoff 1.
        var look = StillLayerPlan.LandLook(cutoff, new Vector4(1f, 1f, 1f, alpha));
        Assert.Equal(new Vector4(r, g, b, bare), look, new ToleranceComparer(1e-3f));
    }

    private sealed class ToleranceComparer(float tolerance) : IEqualityComparer<Vector4>
    {
        /// <summary>
        /// Equal when the largest difference among the four components is within the tolerance; the
        /// pattern merely names the difference. A NaN component compares as unequal.
        /// </summary>
        public bool Equals(Vector4 x, Vector4 y) => Vector4.Abs(x - y) is var d && MathF.Max(MathF.Max(d.X, d.Y), MathF.Max(d.Z, d.W)) <= tolerance;

        /// <summary>
        /// Vectors within the tolerance count as equal and must hash alike, which a hash of their
        /// exact components could not promise.
        /// </summary>
        public int GetHashCode(Vector4 obj) => 0;
    }

    [Theory]
    [InlineData("Lit", false)]
    [InlineData("Land", true)]
    public void A_prop_come_to_rest_joins_the_image_as_it_is_and_new_land_draws_it_afresh(string shader, bool afresh)
    {
        using var host = new HeadlessHost();
        host.Run(() =>
        {
            var world = Build();
            world.Settle();
            Props.Quad("newcomer", new Vector3(-1, 0, 4), new Material(shader));
            // While the newcomer waits, the old image stays in use and the newcomer is drawn
            // directly. It is taken in on the frame after these.
            for (var i = 0; i < StillLayerPlan.SettleFrames; i++)
            {
                var (waiting, held) = world.Next();
                Assert.True(waiting);
                Assert.False(world.Plan.NeedsDrawing);
                Assert.DoesNotContain("newcomer", held);
            }

            var (used, now) = world.Next();
            Assert.True(used);
            Assert.Contains("newcomer", now);
            Assert.Equal(afresh, world.Plan.NeedsDrawing);
            // Joining holds indices into the current list, so the names must be read before Next
            // builds the list again.
            var joining = world.Plan.Joining.Select(i => world.List[i].Renderer.GameObject.Name);
            Assert.Equal(afresh ? [] : ["newcomer"], joining);
            // Acknowledges the joined or redrawn image; only then does the next frame find nothing
            // left to do.
            world.Plan.Drawn(1280, 720);
            Assert.True(world.Next().Used);
            Assert.False(world.Plan.NeedsDrawing);
            Assert.Empty(world.Plan.Joining);
        });
    }

    [Theory]
    [InlineData("goes away", 1f, false)]
    [InlineData("moves", 1f, false)]
    [InlineData("goes away", 40f, true)]
    public void A_held_prop_that_goes_or_moves_has_its_place_mended_and_one_over_half_the_view_draws_the_image_afresh(string change, float scale,
        bool afresh)
    {
        using var host = new HeadlessHost();
        host.Run(() =>
        {
            var world = Build();
            world.Prop.Transform.LocalScale = new Vector3(scale);
            world.Settle();
            // Taken before the change, because the mend belongs where the prop stood and not where
            // it went.
            var place = Pixel(world, world.Prop.Transform.Position);
            if (change == "moves")
                world.Prop.Transform.Position += new Vector3(0.5f, 0, 0);
            else
                world.Prop.GameObject.SetActive(false);

            var (used, held) = world.Next();
            Assert.True(used);
            // The prop is out in every row: a hidden one is no longer listed, and a moved one has
            // to settle again.
            Assert.Equal(["land"], held);
            Assert.Equal(afresh, world.Plan.NeedsDrawing);
            if (afresh)
            {
                Assert.Empty(world.Plan.Mends);
                return;
            }

            // Only where it stood, and the land under it is drawn again there.
            var mend = Assert.Single(world.Plan.Mends);
            // X1 and Y1 lie just past the area, so the last pixel inside is one less.
            Assert.InRange(place.X, mend.X0, mend.X1 - 1);
            Assert.InRange(place.Y, mend.Y0, mend.Y1 - 1);
            // A twentieth of the view, 46,080 pixels, so a mend that grew towards the whole screen
            // would fail.
            Assert.True(mend.Pixels < 1280 * 720 / 20);
            // Here AreaAt takes a list index, and the land's place in the list depends on sorting,
            // so it is looked up by its renderer.
            var land = Enumerable.Range(0, world.List.Count).Single(i => world.List[i].Renderer == world.Land);
            Assert.True(world.Plan.AreaAt(land).Overlaps(mend));

            world.Plan.Drawn(1280, 720);
            Assert.True(world.Next().Used);
            Assert.False(world.Plan.NeedsDrawing);
            Assert.Empty(world.Plan.Mends);
        });
    }

    [Fact]
    public void A_camera_easing_by_a_last_bit_keeps_the_image_and_land_that_goes_draws_it_afresh()
    {
        using var host = new HeadlessHost();
        host.Run(() =>
        {
            var world = Build();
            // A second piece of land keeps the layer worth using after one goes, so the test can
            // tell a redraw from the layer being dropped.
            var more = Props.Quad("more land", new Vector3(-1, 0, 5), world.LandMaterial);
            world.Settle();
            // Floats near 10 lie about 0.00000095 apart, so this shifts z by a single step: the
            // matrix may differ in its last bits, but not visibly.
            world.Camera.Transform.Position += new Vector3(0, 0, 1e-6f);
            Assert.True(world.Next().Used);
            Assert.False(world.Plan.NeedsDrawing);

            more.GameObject.SetActive(false);
            Assert.True(world.Next().Used);
            Assert.True(world.Plan.NeedsDrawing);
            Assert.Empty(world.Plan.Mends);
        });
    }

    [Fact]
    public void A_prop_that_sets_off_again_after_a_rest_waits_longer_before_it_joins()
    {
        using var host = new HeadlessHost();
        host.Run(() =>
        {
            var world = Build();
            world.Settle();
            Assert.Contains("prop", world.Next().Held);
            world.Prop.Transform.Position += new Vector3(0.1f, 0, 0);
            // A held prop that moves waits the restless count instead of SettleFrames. The frame
            // that first sees the move is the first of them, and the prop is back on the one after
            // the last.
            for (var i = 0; i < StillLayerPlan.RestlessSettleFrames; i++)
                Assert.DoesNotContain("prop", world.Next().Held);
            Assert.Contains("prop", world.Next().Held);
        });
    }

    /// <summary>
    /// Projects a world point to pixels from the bottom-left in the 1280×720 view that Next plans
    /// for. Dividing by W gives -1 to 1, which is then moved to 0 to 1 and scaled, so the centre of
    /// the view lands on (640, 360).
    /// </summary>
    private static Vector2 Pixel(World world, Vector3 point)
    {
        var clip = Vector4.Transform(new Vector4(point, 1f), world.Camera.ViewProjectionMatrix);
        return new Vector2((clip.X / clip.W * 0.5f + 0.5f) * 1280, (clip.Y / clip.W * 0.5f + 0.5f) * 720);
    }
}

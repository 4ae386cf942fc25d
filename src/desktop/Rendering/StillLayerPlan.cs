using System.Numerics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Verdance.Engine;

namespace Verdance.Desktop.Rendering;

/// <summary>
/// Which of a camera's draws go into its still layer: the opaque draws that have stopped changing (the land, props standing
/// still), drawn once into an image of the window's size with their depth and put back each frame while the camera, the
/// light and those draws stay as they were; what moves is drawn over it as before. On software GL the land's many small
/// triangles cost most of a frame, and a player mostly watches the map without moving it. A region's health is eased every
/// tick and its slime creeps with time, so the image keeps the land's light apart from its tint and which piece of land each
/// pixel is, and the tint, bare earth and slime go on afresh with each piece's values of the moment.
/// </summary>
internal sealed class StillLayerPlan
{
    /// <summary>Frames a draw must stay unchanged before it joins the layer: what changes often is drawn live instead.</summary>
    public const int SettleFrames = 10;

    /// <summary>Frames a draw that changed again after it had come to rest must then stay unchanged before it joins.</summary>
    public const int RestlessSettleFrames = 120;

    /// <summary>Frames the camera must stay put before the layer is drawn: a moving camera draws everything directly.</summary>
    public const int ViewSettleFrames = 2;

    /// <summary>Frames a draw may go unseen before its record is let go.</summary>
    private const int ForgetFrames = 600;

    /// <summary>Separate parts an image is mended in at most; more are mended as the one rectangle around them.</summary>
    private const int MaxMends = 8;

    /// <summary>Pieces of land the layer tells apart by the number it keeps in alpha, 1 up; 0 is none. The pass holds three
    /// values of each, within what any GL gives a program.</summary>
    public const int MaxLand = 64;

    private static readonly int MaskClipId = ShaderProperty.Id("_MaskClip");
    private static readonly int RimColorId = ShaderProperty.Id("_RimColor");
    private static readonly int RimStrengthId = ShaderProperty.Id("_RimStrength");
    private static readonly int ColorMaskBit = Engine.Shader.Find("Land").KeywordBit("COLOR_MASK");

    private readonly Dictionary<(Renderer Renderer, int Submesh), Track> tracks = new(1024);
    private readonly Dictionary<(Renderer Renderer, int Submesh), Member> members = new(1024);
    private readonly List<(Renderer, int)> forgotten = new();
    private readonly List<int> joining = new(64);
    private readonly List<Area> mends = new(MaxMends + 1);
    private readonly List<Area> areas = new(1024);
    // The land shader's health stops, ruined to whole, as its tint gives them.
    private static readonly float[] HealthAt = [0f, 0.2f, 0.3f, 0.4f, 0.5f, 0.6f, 0.7f, 0.8f, 1f];
    private static readonly Vector3[] HealthTints =
    [
        new(0.494f, 0.416f, 0.345f), new(0.627f, 0.463f, 0.298f), new(0.690f, 0.518f, 0.337f), new(0.800f, 0.639f, 0.373f),
        new(0.769f, 0.702f, 0.369f), new(0.635f, 0.761f, 0.380f), new(0.431f, 0.722f, 0.361f), new(0.306f, 0.635f, 0.306f),
        new(0.184f, 0.525f, 0.251f),
    ];

    private static readonly Vector3 CollapsedTint = new(0.557f, 0.569f, 0.561f);

    private readonly Vector4[] looks = new Vector4[MaxLand + 1];
    private readonly Vector4[] rims = new Vector4[MaxLand + 1];
    private View lastView;
    private int viewSince;
    private bool drawn;
    private int drawnWidth;
    private int drawnHeight;
    private int stamp;

    /// <summary>Whether the layer's image must be drawn again before it is put onto the window.</summary>
    public bool NeedsDrawing { get; private set; }

    /// <summary>
    /// The list's draws, by index, that join an image otherwise still right: props that came to rest are drawn into it as it
    /// is, rather than drawing the whole image, land and all, again. Empty when the image is drawn afresh.
    /// </summary>
    public List<int> Joining => joining;

    /// <summary>
    /// The parts of an image otherwise still right that are drawn again, each cleared first: where held draws went or changed.
    /// A prop taken away or moved costs the draws over its place rather than the whole image. Empty when nothing is mended.
    /// </summary>
    public List<Area> Mends => mends;

    /// <summary>Where the list's draw at <paramref name="index"/> can reach, on a frame with <see cref="Mends"/>.</summary>
    public Area AreaAt(int index) => areas[index];

    /// <summary>
    /// Each piece of land in the layer by its mark (0 is no land): the tint of its health and colour, and how far bare earth
    /// has eaten in; white and none where the image holds them, from a colour mask.
    /// </summary>
    public Vector4[] Looks => looks;

    /// <summary>Each piece of land's rim colour by its mark, at its strength, and its slime's cover.</summary>
    public Vector4[] Rims => rims;

    /// <summary>
    /// Marks which of the list's draws the layer holds, and tells whether the layer is used this frame: not while the camera
    /// moves, nor when nothing has settled.
    /// </summary>
    public bool Prepare(RenderList list, Matrix4x4 viewProjection, int viewWidth, int viewHeight, RenderWorld world, Engine.Color background,
        int frame, List<bool> inLayer)
    {
        inLayer.Clear();
        joining.Clear();
        mends.Clear();
        var view = new View(viewProjection, viewWidth, viewHeight, world.LightDirection, world.LightColor, world.AmbientColor, background);
        if (!view.Matches(lastView))
        {
            lastView = view;
            viewSince = frame;
            drawn = false;
        }

        var land = 0;
        var blendedBefore = false;
        for (var i = 0; i < list.Count; i++)
        {
            var item = list[i];
            var settled = false;
            var isLand = IsLand(item.Material);
            // The image goes under everything drawn over it, so a draw after one that blends stays out: drawn in the image it
            // would lie under that blend (a region lifted over the veil of a highlight).
            if (CanHold(item.Material) && !blendedBefore && (!isLand || land < MaxLand))
            {
                var signature = Signature.Of(item);
                ref var track = ref CollectionsMarshal.GetValueRefOrAddDefault(tracks, (item.Renderer, item.Submesh), out var known);
                if (!known || track.Signature != signature)
                {
                    // A prop that moves again after it came to rest (a ship in a pause) is likely to move again: it waits
                    // longer before it joins, rather than have its place mended each time it sets off.
                    track.Restless = known && (track.Restless || frame - track.ChangedFrame >= SettleFrames);
                    track.Signature = signature;
                    track.ChangedFrame = frame;
                }

                track.SeenFrame = frame;
                settled = frame - track.ChangedFrame >= (track.Restless && !isLand ? RestlessSettleFrames : SettleFrames);
                if (settled && isLand)
                    Describe(++land, item);
            }

            inLayer.Add(settled);
            blendedBefore |= item.Material.Blend != BlendMode.Opaque;
        }

        // The props alone cost less than putting the image back; the layer pays once the land is in it.
        if (land == 0 || frame - viewSince < ViewSettleFrames)
        {
            drawn = false;
            return false;
        }

        NeedsDrawing = !drawn || viewWidth != drawnWidth || viewHeight != drawnHeight ||
            !KeepsMembers(list, inLayer, viewProjection, viewWidth, viewHeight);
        if (NeedsDrawing)
        {
            joining.Clear();
            mends.Clear();
        }

        if (NeedsDrawing || joining.Count > 0 || mends.Count > 0)
        {
            members.Clear();
            var pieces = 0;
            for (var i = 0; i < list.Count; i++)
            {
                if (!inLayer[i])
                    continue;
                var item = list[i];
                var isLand = IsLand(item.Material);
                members[(item.Renderer, item.Submesh)] = new Member
                {
                    Signature = Signature.Of(item),
                    Area = AreaOf(item, viewProjection, viewWidth, viewHeight),
                    Land = isLand,
                    Piece = isLand ? pieces++ : -1,
                };
            }
        }

        return true;
    }

    /// <summary>The image now shows the members, at this size.</summary>
    public void Drawn(int width, int height)
    {
        drawn = true;
        NeedsDrawing = false;
        drawnWidth = width;
        drawnHeight = height;
    }

    /// <summary>The image is gone; the next use draws it again.</summary>
    public void Forget() => drawn = false;

    /// <summary>Lets go of the records of draws not seen for a while.</summary>
    public void Sweep(int frame)
    {
        foreach (var (key, track) in tracks)
        {
            if (frame - track.SeenFrame > ForgetFrames || key.Renderer.IsDestroyed)
                forgotten.Add(key);
        }

        foreach (var key in forgotten)
            tracks.Remove(key);
        forgotten.Clear();
    }

    /// <summary>The number the land draw at <paramref name="ordinal"/> (from 0, in draw order) keeps in the image's alpha.</summary>
    public static float LandMark(int ordinal) => (ordinal + 1) / 255f;

    public static bool IsLand(Material material) => material.Shader.Name == "Land";

    /// <summary>Land whose tint and bare earth the pass gives it: all but that tinted by a colour mask, which the image holds.</summary>
    private static bool IsTintedInPass(Material material) => IsLand(material) && (material.KeywordMask & ColorMaskBit) == 0;

    /// <summary>What the pass gives a piece of land this frame: values of its renderer's own, else its material's.</summary>
    private void Describe(int mark, in DrawItem item)
    {
        looks[mark] = IsTintedInPass(item.Material) ? LandLook(Value(item, ShaderProperty.Cutoff).X, Value(item, ShaderProperty.Color)) : new Vector4(1f, 1f, 1f, 0f);
        var rim = Value(item, RimColorId) * Value(item, RimStrengthId).X;
        rims[mark] = rim with { W = Value(item, MaskClipId).X };
    }

    /// <summary>
    /// A region's tint from its damage (<c>_Cutoff</c>) and colour, as the land shader gives it, grey once collapsed; and in
    /// W how far bare earth has eaten in. Worked out once a piece rather than at every pixel of the pass.
    /// </summary>
    public static Vector4 LandLook(float cutoff, Vector4 colour)
    {
        if (colour.W < 0.99f)
            return new Vector4(CollapsedTint, 0f);
        var health = Math.Clamp(1f - cutoff, 0f, 1f);
        var below = 0;
        while (below < HealthAt.Length - 2 && health >= HealthAt[below + 1])
            below++;
        var t = (health - HealthAt[below]) / (HealthAt[below + 1] - HealthAt[below]);
        var tint = Vector3.Lerp(HealthTints[below], HealthTints[below + 1], t) * new Vector3(colour.X, colour.Y, colour.Z);
        return new Vector4(tint, Math.Clamp((cutoff - 0.45f) / 0.55f, 0f, 1f) * 0.8f);
    }

    private static Vector4 Value(in DrawItem item, int id) =>
        item.Renderer.HasPropertyBlock && item.Renderer.PropertyBlock.TryGet(id, out var own) ? own.Value
        : item.Material.Properties.TryGet(id, out var shared) ? shared.Value
        : item.Material.Shader.Defaults.TryGet(id, out var fallback) ? fallback.Value : Vector4.Zero;

    private static bool CanHold(Material material) =>
        material.Blend == BlendMode.Opaque && material.WritesDepth && material.ZTest && ShaderSources.CanBeStill(material.Shader.Name);

    /// <summary>
    /// Whether the image can be kept: true when the layer holds the same draws, or those and props newly come to rest (listed
    /// in <see cref="joining"/>), or props went or changed, whose places are then mended (<see cref="Mends"/>); false when a
    /// piece of land went, changed or moved in the order, or new land came, whose mark would move the others', or the mends would
    /// cover half the view.
    /// </summary>
    private bool KeepsMembers(RenderList list, List<bool> inLayer, in Matrix4x4 viewProjection, int width, int height)
    {
        stamp++;
        var pieces = 0;
        for (var i = 0; i < list.Count; i++)
        {
            if (!inLayer[i])
                continue;
            var item = list[i];
            ref var member = ref CollectionsMarshal.GetValueRefOrNullRef(members, (item.Renderer, item.Submesh));
            if (!Unsafe.IsNullRef(ref member))
            {
                member.Seen = stamp;
                if (member.Land && member.Piece != pieces++)
                    return false;
                if (member.Signature == Signature.Of(item))
                    continue;
                if (member.Land)
                    return false;
                AddMend(member.Area);
                AddMend(AreaOf(item, viewProjection, width, height));
                continue;
            }

            if (IsLand(item.Material))
                return false;
            joining.Add(i);
        }

        foreach (var (_, member) in members)
        {
            if (member.Seen == stamp)
                continue;
            if (member.Land)
                return false;
            AddMend(member.Area);
        }

        if (mends.Count == 0)
            return true;
        if (mends.Count > MaxMends)
        {
            var whole = mends[0];
            for (var j = 1; j < mends.Count; j++)
                whole = whole.Union(mends[j]);
            mends.Clear();
            mends.Add(whole);
        }

        var pixels = 0L;
        foreach (var mend in mends)
            pixels += mend.Pixels;
        if (pixels * 2 > (long)width * height)
            return false;

        // Within a mend every held draw that reaches into it is drawn again in the list's order, as a whole new image would
        // draw it there; a prop come to rest inside one is among them, and so does not join as well.
        areas.Clear();
        for (var i = 0; i < list.Count; i++)
            areas.Add(inLayer[i] ? AreaOf(list[i], viewProjection, width, height) : default);
        var kept = 0;
        for (var j = 0; j < joining.Count; j++)
        {
            if (!Mended(areas[joining[j]]))
                joining[kept++] = joining[j];
        }

        joining.RemoveRange(kept, joining.Count - kept);
        return true;
    }

    /// <summary>Adds a part to mend, merged with those it overlaps, so that no pixel is mended twice.</summary>
    private void AddMend(Area area)
    {
        if (area.IsEmpty)
            return;
        for (var j = mends.Count - 1; j >= 0; j--)
        {
            if (!mends[j].Overlaps(area))
                continue;
            area = area.Union(mends[j]);
            mends.RemoveAt(j);
            j = mends.Count;
        }

        mends.Add(area);
    }

    private bool Mended(Area area)
    {
        foreach (var mend in mends)
        {
            if (mend.Overlaps(area))
                return true;
        }

        return false;
    }

    /// <summary>
    /// The pixels a draw can reach in a view: its world box projected, with a margin for the rasteriser's rounding and a
    /// camera easing by its last bits; the whole view when the box reaches behind the camera.
    /// </summary>
    public static Area AreaOf(in DrawItem item, in Matrix4x4 viewProjection, int width, int height)
    {
        var box = item.Mesh.Bounds.Transformed(item.Matrix);
        float x0 = float.MaxValue, y0 = float.MaxValue, x1 = float.MinValue, y1 = float.MinValue;
        for (var corner = 0; corner < 8; corner++)
        {
            var p = new Vector4((corner & 1) == 0 ? box.Min.X : box.Max.X, (corner & 2) == 0 ? box.Min.Y : box.Max.Y,
                (corner & 4) == 0 ? box.Min.Z : box.Max.Z, 1f);
            var clip = Vector4.Transform(p, viewProjection);
            if (clip.W <= 1e-4f)
                return new Area(0, 0, width, height);
            x0 = MathF.Min(x0, clip.X / clip.W);
            x1 = MathF.Max(x1, clip.X / clip.W);
            y0 = MathF.Min(y0, clip.Y / clip.W);
            y1 = MathF.Max(y1, clip.Y / clip.W);
        }

        const int margin = 2;
        return new Area(Pixel(x0, width) - margin, Pixel(y0, height) - margin, Pixel(x1, width) + 1 + margin, Pixel(y1, height) + 1 + margin)
            .Within(width, height);
    }

    private static int Pixel(float ndc, int size) => (int)MathF.Floor((Math.Clamp(ndc, -1f, 1f) * 0.5f + 0.5f) * size);

    /// <summary>A rectangle of the image in pixels, counted from the bottom left as GL counts them; empty when it has no width.</summary>
    public readonly record struct Area(int X0, int Y0, int X1, int Y1)
    {
        public bool IsEmpty => X1 <= X0 || Y1 <= Y0;

        public long Pixels => IsEmpty ? 0 : (long)(X1 - X0) * (Y1 - Y0);

        public Area Union(Area other) => IsEmpty ? other : other.IsEmpty ? this
            : new Area(Math.Min(X0, other.X0), Math.Min(Y0, other.Y0), Math.Max(X1, other.X1), Math.Max(Y1, other.Y1));

        public bool Overlaps(Area other) => !IsEmpty && !other.IsEmpty && X0 < other.X1 && other.X0 < X1 && Y0 < other.Y1 && other.Y0 < Y1;

        public Area Within(int width, int height) => new(Math.Max(X0, 0), Math.Max(Y0, 0), Math.Min(X1, width), Math.Min(Y1, height));

        /// <summary>Adds <paramref name="area"/> to <paramref name="areas"/>, as one with those it overlaps.</summary>
        public static void AddMerged(List<Area> areas, Area area)
        {
            if (area.IsEmpty)
                return;
            for (var i = areas.Count - 1; i >= 0; i--)
            {
                if (areas[i].Overlaps(area))
                {
                    area = area.Union(areas[i]);
                    areas.RemoveAt(i);
                }
            }

            areas.Add(area);
        }
    }

    /// <summary>
    /// A draw the image shows: as it was drawn, where, and whether it is land and which piece (its mark); seen again on the
    /// frame stamped.
    /// </summary>
    private struct Member
    {
        public Signature Signature;
        public Area Area;
        public bool Land;
        public int Piece;
        public int Seen;
    }

    /// <summary>What the layer's picture of the world depends on besides its draws.</summary>
    private readonly record struct View(Matrix4x4 ViewProjection, int Width, int Height, Vector3 Light, Engine.Color LightColour,
        Engine.Color Ambient, Engine.Color Background)
    {
        /// <summary>
        /// The same view, give or take the last bits of the camera's matrix: a camera easing to rest keeps renormalising its
        /// rotation, which moves the picture by far less than a pixel.
        /// </summary>
        public bool Matches(in View other) =>
            Width == other.Width && Height == other.Height && Light == other.Light && LightColour == other.LightColour &&
            Ambient == other.Ambient && Background == other.Background && Close(ViewProjection, other.ViewProjection);

        private static bool Close(in Matrix4x4 a, in Matrix4x4 b)
        {
            for (var row = 0; row < 4; row++)
            {
                for (var column = 0; column < 4; column++)
                {
                    var x = a[row, column];
                    if (MathF.Abs(x - b[row, column]) > 1e-5f * MathF.Max(1f, MathF.Abs(x)))
                        return false;
                }
            }

            return true;
        }
    }

    private struct Track
    {
        public Signature Signature;
        public int ChangedFrame;
        public int SeenFrame;
        public bool Restless;
    }

    /// <summary>
    /// Everything a draw's pixels in the image depend on: where it stands, its mesh, its material's values and textures and
    /// its own values, less what the pass gives the land afresh each frame: the slime's cover, and the tint and damage of
    /// land the pass tints.
    /// </summary>
    private readonly record struct Signature(Matrix4x4 Matrix, Mesh Mesh, int MeshVersion, Material Material, int MaterialVersion,
        int Block, int TextureVersions)
    {
        public static Signature Of(in DrawItem item)
        {
            var renderer = item.Renderer;
            var block = renderer.HasPropertyBlock ? renderer.PropertyBlock : null;
            var textures = Textures(item.Material.Properties, 17);
            if (block is not null)
                textures = Textures(block, textures);
            var tinted = IsTintedInPass(item.Material);
            return new Signature(item.Matrix, item.Mesh, item.Mesh.Version, item.Material,
                tinted ? Values(item.Material.Properties, true) : item.Material.Properties.Version, block is null ? -1 : Values(block, tinted), textures);
        }

        private static int Values(MaterialPropertySet set, bool tinted)
        {
            var hash = 31;
            for (var i = 0; i < set.Count; i++)
            {
                ref readonly var p = ref set[i];
                if (p.Id != MaskClipId && !(tinted && (p.Id == ShaderProperty.Cutoff || p.Id == ShaderProperty.Color)))
                    hash = HashCode.Combine(hash, p.Id, p.Kind, p.Value);
            }

            return hash;
        }

        private static int Textures(MaterialPropertySet properties, int hash)
        {
            for (var i = 0; i < properties.Count; i++)
            {
                ref readonly var p = ref properties[i];
                if (p.Kind == MaterialPropertyKind.Texture && p.Texture is { } texture)
                    hash = HashCode.Combine(hash, RuntimeHelpers.GetHashCode(texture), texture.Version, texture.IsDestroyed);
            }

            return hash;
        }
    }
}

/*
 * Teaches a content loader to turn YAML nodes into vectors, colours, curves and gradients, then
 * lets the sprite and audio clip readers add themselves. The loader's constructor calls Register,
 * so these conversions exist before any file is read. Each reader here reports a bad node through
 * the context and still returns a fallback value, so loading carries on. Nothing is kept between
 * calls.
 */
using System.Numerics;
using YamlDotNet.RepresentationModel;

namespace Verdance.Engine.Content;

/// <summary>The engine's own value types and assets as content writes them; every loader reads them without setup.</summary>
internal static class BuiltInReaders
{
    public static void Register(ContentLoader loader)
    {
        loader.RegisterReader((c, n) => Numbers(c, n, 2) is { } v ? new Vector2(v[0], v[1]) : default);
        loader.RegisterReader((c, n) => Numbers(c, n, 3) is { } v ? new Vector3(v[0], v[1], v[2]) : default);
        loader.RegisterReader((c, n) => Numbers(c, n, 4) is { } v ? new Vector4(v[0], v[1], v[2], v[3]) : default);
        loader.RegisterReader(ReadColor);
        loader.RegisterReader(ReadCurve);
        loader.RegisterReader(ReadGradient);
        SpriteReader.Register(loader);
        AudioClipReader.Register(loader);
    }

    /// <summary>
    /// Null means the problem is already reported, so callers only choose a fallback. Without most
    /// the list must have exactly count items; with it, any length from count to most passes and
    /// the caller must check the length.
    /// </summary>
    private static float[]? Numbers(ReaderContext context, YamlNode node, int count, int? most = null)
    {
        if (node is not YamlSequenceNode sequence || sequence.Children.Count < count || sequence.Children.Count > (most ?? count))
        {
            context.Error(node, most is null ? $"Expected a list of {count} numbers" : $"Expected a list of {count} to {most} numbers");
            return null;
        }
        var values = new float[sequence.Children.Count];
        for (var i = 0; i < values.Length; i++)
        {
            var text = context.Scalar(sequence.Children[i]);
            if (text is null)
                return null;
            if (!ContentLoader.TryParseReal(text, out var v))
            {
                context.Error(sequence.Children[i], $"Expected a number, found '{text}'");
                return null;
            }
            values[i] = (float)v;
        }
        return values;
    }

    private static Color ReadColor(ReaderContext context, YamlNode node)
    {
        var text = context.Scalar(node);
        if (text is null)
            return default;
        // An unquoted # starts a YAML comment, so a colour written without quotes arrives as empty
        // text and is reported below.
        if (text.StartsWith('#') && Color.TryParseHex(text, out var colour))
            return colour;
        context.Error(node, $"Expected a colour \"#RRGGBB\" or \"#RRGGBBAA\", found '{text}'");
        return default;
    }

    private static AnimationCurve ReadCurve(ReaderContext context, YamlNode node)
    {
        if (node is not YamlSequenceNode sequence)
        {
            context.Error(node, "Expected a list of curve keys [time, value] or [time, value, inTangent, outTangent]");
            return new AnimationCurve();
        }
        var keys = new List<float[]>();
        // A bad key is reported and dropped; the remaining keys still form the curve.
        foreach (var item in sequence.Children)
            if (Numbers(context, item, 2, 4) is { } v)
            {
                if (v.Length == 3)
                    context.Error(item, "A key gives both tangents or neither");
                else
                    keys.Add(v);
            }
        // Must come before the slopes are taken, because they treat list neighbours as neighbours
        // in time.
        keys.Sort((a, b) => a[0].CompareTo(b[0]));
        var frames = new Keyframe[keys.Count];
        for (var i = 0; i < keys.Count; i++)
        {
            var k = keys[i];
            if (k.Length == 4)
            {
                frames[i] = new Keyframe(k[0], k[1], k[2], k[3]);
                continue;
            }
            // A key without tangents points at its neighbours, so such keys join in straight lines.
            var before = i > 0 ? Slope(keys[i - 1], k) : (float?)null;
            var after = i < keys.Count - 1 ? Slope(k, keys[i + 1]) : (float?)null;
            // Keys [0, 0], [1, 2], [3, 2] give the middle key tangents 2 and 0. An end key uses
            // its one slope for both sides, here 2 for the first, and a lone key gets 0.
            frames[i] = new Keyframe(k[0], k[1], before ?? after ?? 0f, after ?? before ?? 0f);
        }
        return new AnimationCurve(frames);
    }

    /// <summary>
    /// Keys at the same time give 0 instead of a division by zero.
    /// </summary>
    private static float Slope(float[] a, float[] b) => b[0] > a[0] ? (b[1] - a[1]) / (b[0] - a[0]) : 0f;

    private static Gradient ReadGradient(ReaderContext context, YamlNode node)
    {
        var colours = new List<GradientColorKey>();
        var alphas = new List<GradientAlphaKey>();
        // Tells a missing Alphas field from one that is empty or failed to read; only the missing
        // one takes alphas from the colours.
        var hasAlphas = false;
        var mode = GradientMode.Blend;
        if (node is not YamlMappingNode mapping)
        {
            context.Error(node, "Expected a gradient { Colors: { time: colour }, Alphas: { time: alpha }, Mode: Blend }");
            return new Gradient(colours);
        }
        foreach (var (keyNode, valueNode) in mapping.Children)
        {
            switch ((keyNode as YamlScalarNode)?.Value)
            {
                case "Colors":
                    // Goes back through the loader, so each colour reaches ReadColor; a value that
                    // is not a mapping is reported there and gives null.
                    foreach (var (time, colour) in context.Read<Dictionary<float, Color>>(valueNode) ?? [])
                        colours.Add(new GradientColorKey(time, colour));
                    break;
                case "Alphas":
                    hasAlphas = true;
                    foreach (var (time, alpha) in context.Read<Dictionary<float, float>>(valueNode) ?? [])
                        alphas.Add(new GradientAlphaKey(time, alpha));
                    break;
                case "Mode":
                    // An unreadable mode is reported and falls back to Blend, the enum's zero
                    // value.
                    mode = context.Read<GradientMode>(valueNode);
                    break;
                default:
                    context.Error(keyNode, $"Unknown field '{(keyNode as YamlScalarNode)?.Value}' in Gradient");
                    break;
            }
        }
        // Gradient.Evaluate overwrites the colour's own alpha, and uses 1 when there are no alpha
        // keys, so transparency written in #RRGGBBAA colours would be lost without this copy.
        if (!hasAlphas)
            alphas.AddRange(colours.Select(k => new GradientAlphaKey(k.Time, k.Color.A)));
        return new Gradient(colours, alphas, mode);
    }
}

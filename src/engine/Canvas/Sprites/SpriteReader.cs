/*
 * Turns a YAML node from content into a Sprite, through the reader that Register hands to the
 * content loader. Read sends a mapping to ReadMapping and treats other nodes as scalars; both
 * routes end in Icon or File, which build the sprite or report an error at the node and return
 * null. No state is kept between calls.
 */
using System.Numerics;
using Verdance.Engine.Content;
using YamlDotNet.RepresentationModel;

namespace Verdance.Engine;

/// <summary>
/// Sprites as content writes them: a path to art beside the content file (<c>art/leaf.svg</c>, or a PNG, JPEG or WebP), an icon
/// of the icon face (<c>!icon leaf</c>), or either with nine-slice borders
/// (<c>{ File: art/panel.svg, Border: [12, 12, 12, 12] }</c>, <c>{ Icon: leaf }</c>).
/// </summary>
internal static class SpriteReader
{
    private const string IconTag = "!icon";

    private static readonly string[] ImageExtensions = [".png", ".jpg", ".jpeg", ".webp"];

    public static void Register(ContentLoader loader) => loader.RegisterReader(Read);

    private static Sprite? Read(ReaderContext context, YamlNode node)
    {
        if (node is YamlMappingNode mapping)
            return ReadMapping(context, mapping);
        var text = context.Scalar(node);
        if (text is null)
            return null;
        // The tag alone decides: "!icon leaf" looks up an icon, while a plain "leaf" is taken as a
        // path and fails the extension check.
        return ContentLoader.TagOf(node) == IconTag ? Icon(context, node, text) : File(context, node, text);
    }

    private static Sprite? ReadMapping(ReaderContext context, YamlMappingNode mapping)
    {
        Sprite? sprite = null;
        // Set by the key, even if its value yields no sprite, so a failed load is not also
        // reported as a missing File or Icon.
        var found = false;
        // Holds back the missing-field error: a misspelt "Fil: a.svg" gives one error, not two.
        var unknown = false;
        Vector4? border = null;
        foreach (var (keyNode, valueNode) in mapping.Children)
        {
            var key = (keyNode as YamlScalarNode)?.Value;
            switch (key)
            {
                // Must stay above the unguarded case, which would otherwise take the second key
                // too; the first key's sprite is kept.
                case "File" or "Icon" when found:
                    context.Error(keyNode, "A sprite is either a File or an Icon, not both");
                    break;
                case "File" or "Icon":
                    found = true;
                    if (context.Scalar(valueNode) is { } text)
                        sprite = key == "File" ? File(context, valueNode, text) : Icon(context, valueNode, text);
                    break;
                case "Border":
                    border = context.Read<Vector4>(valueNode);
                    break;
                default:
                    unknown = true;
                    context.Error(keyNode, $"Unknown field '{key}' in Sprite; expected File or Icon, and Border");
                    break;
            }
        }

        if (!found && !unknown)
            context.Error(mapping, "A sprite needs a File or an Icon");
        // Applied after the loop, so Border may come before or after File. A negative side is
        // reported, and the sprite is still returned without borders.
        if (sprite is not null && border is { } b)
        {
            if (b.X < 0 || b.Y < 0 || b.Z < 0 || b.W < 0)
                context.Error(mapping, "Sprite borders (left, bottom, right, top) are zero or more");
            else
                sprite = sprite.WithBorder(new SpriteBorder(b.X, b.Y, b.Z, b.W));
        }

        return sprite;
    }

    private static Sprite? Icon(ReaderContext context, YamlNode node, string name)
    {
        if (Sprite.HasIcon(name))
            return Sprite.Icon(name);
        context.Error(node, $"No icon named '{name}'");
        return null;
    }

    private static Sprite? File(ReaderContext context, YamlNode node, string relative)
    {
        var path = context.ResolvePath(relative);
        // Lower-cased so "LEAF.PNG" matches the list; a path without an extension gives an empty
        // string and is rejected below.
        var extension = Path.GetExtension(path).ToLowerInvariant();
        var svg = extension == ".svg";
        if (!svg && Array.IndexOf(ImageExtensions, extension) < 0)
        {
            context.Error(node, $"'{relative}' is not art: a sprite is an .svg, .png, .jpg or .webp file, or !icon name");
            return null;
        }

        // Qualified because a bare File here means the method itself.
        if (!System.IO.File.Exists(path))
        {
            context.Error(node, $"No file '{relative}' (looked for {path})");
            return null;
        }

        try
        {
            return svg ? Sprite.FromSvgFile(path) : Sprite.FromImageFile(path);
        }
        catch (Exception exception) when (exception is not OutOfMemoryException)
        {
            // Broken art is a content mistake like any other: reported at its line, and loading goes on.
            context.Error(node, $"Cannot read '{relative}': {exception.Message}");
            return null;
        }
    }
}

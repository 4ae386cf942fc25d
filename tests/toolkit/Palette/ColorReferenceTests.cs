/*
 * Checks that a colour reference paints one target on its object, and does so when the object
 * starts. All objects are built in a single host.Run, compared once before any frame and again
 * after one step. Painted gives each object the reference and the same gold element, while one
 * object gets a reference with no element.
 */
using System.Numerics;
using Kiro;
using Verdance.Engine;
using Verdance.Engine.UI;

namespace Verdance.Toolkit.Tests.Palette;

public class ColorReferenceTests
{
    private static readonly Color Gold = Color.Hex("#FFD166");

    [Fact]
    public void The_chosen_colour_goes_to_the_label_else_the_image_else_the_sprite_when_the_object_starts()
    {
        using var host = new HeadlessHost();
        var (label, image, spriteBesideImage, sprite, untouched) = host.Run(() =>
        {
            var canvas = Canvas.CreateRoot();
            var label = Painted(canvas, "Label").AddComponent<TextBlock>();
            var pictured = Painted(canvas, "Picture");
            var image = pictured.AddComponent<Image>();
            // Shares its object with an image, which comes first in the order of choice, so this
            // renderer must stay white.
            var spriteBesideImage = pictured.AddComponent<SpriteRenderer>();
            var sprite = Painted(null, "Sprite").AddComponent<SpriteRenderer>();
            var unset = new GameObject("Unset");
            var untouched = unset.AddComponent<SpriteRenderer>();
            // With no element chosen, the reference leaves the sprite's colour alone.
            unset.AddComponent<ColorReference>();
            return (label, image, spriteBesideImage, sprite, untouched);
        });
        Assert.Equal(Color.White, label.Color);

        host.Step();
        Assert.Equal(Gold, label.Color);
        Assert.Equal(Gold, image.Color);
        Assert.Equal(Color.White, spriteBesideImage.Color);
        Assert.Equal(Gold, sprite.Color);
        Assert.Equal(Color.White, untouched.Color);
    }

    /// <summary>
    /// The reference is added before the caller adds a label, image or sprite, which works because
    /// the target is painted at start. A null canvas gives a plain object without a RectTransform.
    /// </summary>
    private static GameObject Painted(Canvas? canvas, string name)
    {
        var gameObject = canvas is null ? new GameObject(name) : new GameObject(name, new RectTransform());
        if (canvas is not null)
            gameObject.Transform.SetParent(canvas.Transform, false);
        gameObject.AddComponent<ColorReference>().Element = new ColorElement { name = "Initiative", value = Gold };
        return gameObject;
    }
}

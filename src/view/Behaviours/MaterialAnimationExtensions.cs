using System.Numerics;
using R3;
using Verdance.Engine;
using Verdance.Model.Clock;

namespace Verdance.View.Behaviours;

/// <summary>
/// Scrolls textures of a renderer with game time through its property block, so that a path or an outline seems to flow
/// without touching the shared material. The caller ends the returned subscription.
/// </summary>
public static class MaterialAnimationExtensions
{
    public const string MainTex = "_MainTex";

    public static IDisposable Scroll(this Renderer renderer, Vector2 speed, ITimeService time) =>
        Scroll(renderer, MainTex, speed, time);

    public static IDisposable Scroll(this Renderer renderer, string firstTextureName, Vector2 firstSpeed, ITimeService time)
    {
        var first = Layer.Of(renderer, firstTextureName, firstSpeed);
        return Observable.EveryUpdate().Subscribe((renderer, first, time), static (_, s) =>
        {
            if (!s.renderer.IsDestroyed)
                s.first.Apply(s.renderer, s.time.GameTime);
        });
    }

    public static IDisposable Scroll(this Renderer renderer, string firstTextureName, Vector2 firstSpeed, string secondTextureName, Vector2 secondSpeed, ITimeService time)
    {
        var first = Layer.Of(renderer, firstTextureName, firstSpeed);
        var second = Layer.Of(renderer, secondTextureName, secondSpeed);
        return Observable.EveryUpdate().Subscribe((renderer, first, second, time), static (_, s) =>
        {
            if (s.renderer.IsDestroyed)
                return;
            s.first.Apply(s.renderer, s.time.GameTime);
            s.second.Apply(s.renderer, s.time.GameTime);
        });
    }

    /// <summary>One scrolled texture: its tiling and offset as the material has them, and its speed as an offset a second.</summary>
    private readonly record struct Layer(int Id, Vector4 Base, Vector4 Speed)
    {
        public static Layer Of(Renderer renderer, string textureName, Vector2 speed)
        {
            var material = renderer.SharedMaterial;
            var scale = material?.GetTextureScale(textureName) ?? Vector2.One;
            var offset = material?.GetTextureOffset(textureName) ?? Vector2.Zero;
            return new Layer(ShaderProperty.Id(textureName + "_ST"), new Vector4(scale, offset.X, offset.Y), new Vector4(0f, 0f, speed.X, speed.Y));
        }

        public void Apply(Renderer renderer, float seconds) =>
            renderer.PropertyBlock.Set(Id, MaterialPropertyKind.Vector, Base + Speed * seconds);
    }
}

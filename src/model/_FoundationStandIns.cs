// Temporary: shared value types and the palette asset that settings hold; this file goes once they land.
namespace Verdance.Shared
{
    public sealed class MultiplierReference(float value)
    {
        public float Value = value;
    }

    public record struct FloatRange(float Min, float Max);

    public record struct IntRange(int Min, int Max);
}

namespace Kiro
{
    public class ColorSet { }
}

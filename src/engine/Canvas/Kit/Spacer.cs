namespace Verdance.Engine.UI.Kit;

/// <summary>Empty room in a row or column: a fixed amount, or (without one) a share of what is spare.</summary>
public sealed class Spacer : Element
{
    public Spacer(float? size = null)
    {
        if (size is { } fixedSize)
            Size = (fixedSize, fixedSize);
        else
            Flex = 1;
    }

    protected override void Compose(RectTransform rect)
    {
    }
}

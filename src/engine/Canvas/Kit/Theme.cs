namespace Verdance.Engine.UI.Kit;

/// <summary>The game's look in numbers: colours, the panel shape, the grid unit and the smallest text and targets.</summary>
public static class Theme
{
    /// <summary>Layouts snap to this grid.</summary>
    public const float Unit = 8f;

    public const float Radius = 14f;

    /// <summary>No text is set smaller.</summary>
    public const float MinTextSize = 13f;

    /// <summary>No control is smaller to press.</summary>
    public const float MinTarget = 44f;

    public const float TextSize = 16f;

    public static readonly Color Panel = Color.Hex("#0E2530").WithAlpha(0.91f);
    public static readonly Color PanelSolid = Color.Hex("#0E2530");
    public static readonly Color Text = Color.Hex("#F2F7F4");
    public static readonly Color Quiet = Color.Hex("#9FB8BD");
    public static readonly Color Green = Color.Hex("#4CC97A");
    public static readonly Color GreenLip = Color.Hex("#2E9A57");
    public static readonly Color Initiative = Color.Hex("#FFD166");
    public static readonly Color Warning = Color.Hex("#FFB347");
    public static readonly Color Danger = Color.Hex("#EF5D6C");
    public static readonly Color Earth = Color.Hex("#8FD16A");
    public static readonly Color Water = Color.Hex("#4FC3E8");
    public static readonly Color Animals = Color.Hex("#F5A65B");
    public static readonly Color Social = Color.Hex("#B58CF2");

    /// <summary>Dark text on light (green or direction-coloured) surfaces.</summary>
    public static readonly Color Ink = Color.Hex("#0B1E27");

    /// <summary>The hairline around panels.</summary>
    public static readonly Color Edge = new(1f, 1f, 1f, 0.09f);

    public static readonly Color Shadow = new(0f, 0.02f, 0.04f, 0.45f);

    public const float ShadowBlur = 18f;

    /// <summary>The empty part of bars.</summary>
    public static readonly Color Track = new(1f, 1f, 1f, 0.13f);

    /// <summary>The colour of a project direction by its name ("Earth", "Water", "Animals", "Social").</summary>
    public static Color Direction(string name) => name switch
    {
        "Earth" => Earth,
        "Water" => Water,
        "Animals" => Animals,
        "Social" => Social,
        _ => throw new ArgumentException($"No direction named \"{name}\".", nameof(name)),
    };
}

namespace Verdance.Model.Settings;

/// <summary>How rare an animal card is. Saves store the number.</summary>
public enum CardRarity
{
    White = 0,
    Blue = 1,
    Purple = 2,
    Red = 3,
}

namespace Verdance.Toolkit;

/// <summary>Hears which element of a row was tapped, by its place in the row.</summary>
public interface IClickReciever
{
    void Recieve(int elementID);
}

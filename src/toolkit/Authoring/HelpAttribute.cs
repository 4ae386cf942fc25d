namespace Verdance.Toolkit;

/// <summary>A note for whoever authors a value: what it means and how loudly to say so. The game itself never reads it.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class HelpAttribute(string text, MessageType type = MessageType.None) : Attribute
{
    public readonly string text = text;
    public readonly MessageType type = type;
}

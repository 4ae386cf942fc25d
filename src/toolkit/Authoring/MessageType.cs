namespace Verdance.Toolkit;

/// <summary>How a note on an authored value is shown to whoever sets it: plain, as information, a warning or an error.</summary>
public enum MessageType
{
    None = 0,
    Info = 1,
    Warning = 2,
    Error = 3,
}

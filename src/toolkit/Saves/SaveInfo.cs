namespace Verdance.Toolkit;

/// <summary>The outcome of a save: callers read it instead of catching.</summary>
public sealed class SaveInfo
{
    public SaveResult SaveResult;

    /// <summary>What ended the save; absent on success.</summary>
    public Exception? Exception;

    public static SaveInfo Success => new() { SaveResult = SaveResult.Success };

    public static SaveInfo Failed(Exception exception) => new() { SaveResult = SaveResult.Failed, Exception = exception };
}

using System.Text;
using Verdance.Engine;

namespace Verdance.Toolkit;

/// <summary>Each record as one JSON text file in the save folder: "PlayerData.json", "CoreData.json".</summary>
public sealed class JsonSaveLoad : ISaveLoad
{
    public const string Extension = ".json";

    private static readonly UTF8Encoding Utf8WithoutMark = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    private readonly string? givenRoot;
    private string? rootpath;

    /// <summary>Saves in the game's data folder.</summary>
    public JsonSaveLoad()
    {
    }

    /// <summary>Saves in the given folder: the headless host and tests keep their saves apart from the player's.</summary>
    public JsonSaveLoad(string rootPath) => givenRoot = rootPath;

    public string RootPath => rootpath ??= givenRoot ?? SaveFolder.Default;

    public SaveInfo Save(object obj, string? name = null)
    {
        if (obj == null)
            throw new NullReferenceException("save-object is null");
        name ??= obj.GetType().Name;
        Log.Info("JsonSaveLoad Save " + name);
        try
        {
            var text = obj as string ?? SaveJson.Write(obj);
            SaveFolder.WriteReplacing(FullPath(name), Utf8WithoutMark.GetBytes(text));
            return SaveInfo.Success;
        }
        catch (Exception e)
        {
            Log.Error("JsonSaveLoad Save failed for " + name + ": " + e);
            return SaveInfo.Failed(e);
        }
    }

    public LoadInfo<T> Load<T>(string? name = null)
    {
        name ??= typeof(T).Name;
        Log.Info("JsonSaveLoad Load " + name);
        T? record;
        var empty = false;
        try
        {
            // A byte-order mark, when an editor left one, is honoured.
            var text = File.ReadAllText(FullPath(name), Encoding.UTF8);
            empty = string.IsNullOrWhiteSpace(text);
            record = empty ? default : SaveJson.Read<T>(text);
        }
        catch (Exception e)
        {
            // A damaged or hand-edited file is the player's, not a fault of the game: the caller, which knows what becomes of
            // the file, says so in one line.
            return LoadInfo<T>.Failed(e);
        }
        return empty || record is null
            ? LoadInfo<T>.Failed(new NullReferenceException("loaded file is null"))
            : new LoadInfo<T>(record);
    }

    public bool IsExist<T>(string? name = null) => File.Exists(FullPath(name ?? typeof(T).Name));

    public void Delete<T>(string? name = null)
    {
        var path = FullPath(name ?? typeof(T).Name);
        if (File.Exists(path))
            File.Delete(path);
    }

    private string FullPath(string fileName) => SaveFolder.FullPath(RootPath, fileName, Extension);
}

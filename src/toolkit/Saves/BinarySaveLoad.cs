/*
 * Keeps each record in one file: Save encodes it with BinarySaveFormat and hands the bytes to
 * SaveFolder, and Load opens the file and decodes it as the type asked for. Both log a failure and
 * return it in their result, except that Save throws for a null object; IsExist and Delete let
 * exceptions through.
 */
using Verdance.Engine;

namespace Verdance.Toolkit;

/// <summary>Each record as one binary file in the save folder, with the extension ".gamestate".</summary>
public sealed class BinarySaveLoad : ISaveLoad
{
    public const string Extension = ".gamestate";

    private readonly string? givenRoot;
    private string? rootpath;

    public BinarySaveLoad()
    {
    }

    public BinarySaveLoad(string rootPath) => givenRoot = rootPath;

    public string RootPath => rootpath ??= givenRoot ?? SaveFolder.Default;

    public SaveInfo Save(object obj, string? name = null)
    {
        if (obj == null)
            throw new NullReferenceException("save-object is null");
        name ??= obj.GetType().Name;
        try
        {
            // The bytes are complete before the disk is touched, so a record that cannot be
            // encoded leaves the old save alone.
            SaveFolder.WriteReplacing(FullPath(name), BinarySaveFormat.Write(obj));
            return SaveInfo.Success;
        }
        catch (Exception e)
        {
            Log.Error("BinarySaveLoad Save failed for " + name + ": " + e);
            return SaveInfo.Failed(e);
        }
    }

    public LoadInfo<T> Load<T>(string? name = null)
    {
        name ??= typeof(T).Name;
        try
        {
            using var stream = File.OpenRead(FullPath(name));
            return new LoadInfo<T>((T)BinarySaveFormat.Read(stream, typeof(T)));
        }
        catch (Exception e)
        {
            Log.Exception(e);
            return LoadInfo<T>.Failed(e);
        }
        finally
        {
            Log.Info("Close stream");
        }
    }

    public bool IsExist<T>(string? name = null) => File.Exists(FullPath(name ?? typeof(T).Name));

    public void Delete<T>(string? name = null)
    {
        var path = FullPath(name ?? typeof(T).Name);
        // File.Delete throws when the folder is missing; with this check, deleting a record that
        // was never saved does nothing.
        if (File.Exists(path))
            File.Delete(path);
    }

    private string FullPath(string fileName) => SaveFolder.FullPath(RootPath, fileName, Extension);
}

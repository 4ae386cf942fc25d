using System.Text;
using System.Text.Json;
using Verdance.Engine;
using Verdance.Model.Saves;
using Verdance.Toolkit;

namespace Verdance.Platform.Analytics;

/// <summary>Analytics on a desktop: one JSON line per event appended to a file in the data folder, and nothing sent anywhere.</summary>
public sealed class LocalAnalyticsClient(string path) : IAnalyticsClient
{
    public const string FileName = "analytics.jsonl";

    private bool failed;

    /// <summary>A file in the data folder needs nothing that could be missing.</summary>
    public Task<AnalyticsDependencyStatus> CheckAndFixDependenciesAsync() => Task.FromResult(AnalyticsDependencyStatus.Available);

    public void UseDefaultInstance()
    {
    }

    public void LogEvent(string name, AnalyticsParameter[] parameters)
    {
        var buffer = new MemoryStream();
        using (var writer = new Utf8JsonWriter(buffer))
        {
            writer.WriteStartObject();
            writer.WriteString("time", SaveClock.UtcNow);
            writer.WriteString("name", name);
            writer.WriteStartObject("parameters");
            foreach (var parameter in parameters)
            {
                if (parameter.Integer is { } integer)
                    writer.WriteNumber(parameter.Name, integer);
                else if (parameter.Floating is { } floating && double.IsFinite(floating))
                    writer.WriteNumber(parameter.Name, floating);
                else
                    writer.WriteString(parameter.Name, parameter.Text ?? parameter.Floating?.ToString(System.Globalization.CultureInfo.InvariantCulture) ?? "");
            }
            writer.WriteEndObject();
            writer.WriteEndObject();
        }
        buffer.WriteByte((byte)'\n');
        try
        {
            SaveFolder.RefuseRelative(path);
            Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
            using var file = new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.Read);
            buffer.WriteTo(file);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Analytics is no reason to trouble the player: one line says why the file stays behind.
            if (!failed)
                Log.Warning($"Analytics: {path} could not be written: {e.Message}");
            failed = true;
        }
    }

    public static string ReadAll(string path) => File.Exists(path) ? File.ReadAllText(path, Encoding.UTF8) : "";
}

using Verdance.View.Map;

namespace Verdance.View.Tests.Map;

/// <summary>The committed map, loaded and built once for every test that reads it.</summary>
public sealed class WorldMapFixture
{
    public WorldMapFixture()
    {
        Text = File.ReadAllText(WorldMapSource.DefaultPath);
        Source = WorldMapSource.Parse(Text);
        Map = WorldMap.Build(Source);
    }

    public string Text { get; }

    public WorldMapSource Source { get; }

    public WorldMap Map { get; }
}

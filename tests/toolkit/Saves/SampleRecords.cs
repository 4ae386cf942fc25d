using System.Numerics;
using R3;
using Verdance.Engine;

namespace Verdance.Toolkit.Tests.Saves;

public enum Season
{
    Spring,
    Summer,
    Autumn,
}

[Serializable]
public class Place
{
    public string Name = "home";
    public Vector2 Position;
}

/// <summary>Not marked serialisable, so a field of this type is not saved.</summary>
public class Unsaved
{
    public int Value = 1;
}

public class BaseRecord
{
    public int Version = 3;
}

/// <summary>Every kind of field the saved form knows, and several it must leave out.</summary>
public class SampleRecord : BaseRecord
{
    public const int Constant = 1;
    public static int Shared = 2;
    public readonly int Fixed = 3;
    public long Ticks;
    public float Ratio;
    public bool Done;
    public Season Season;
    public string? Title;
    public List<int>? Numbers;
    public Place? Home;
    public Place[]? Places;
    public Color Tint;
    public Vector3 Spot;
    public ReactiveProperty<bool>? Enabled;
    public Dictionary<string, int> Lookup = new() { ["a"] = 1 };
    public DateTime When = DateTime.UnixEpoch;
    public List<List<int>> Nested = [[1]];
    public Unsaved Other = new();
    [Saved]
    private int secret;
    private int hidden = 9;

    public int Property { get; set; } = 4;

    public int Secret { get => secret; set => secret = value; }

    public int Hidden => hidden;
}

public class PlayerData
{
    public int Coins;
    public string Name = "";
}

/// <summary>A record that nests itself forever when written, so writing it fails.</summary>
[Serializable]
public class Endless
{
    public Endless? Next;
}

/// <summary>A record whose constructor gives every member a value, as the session record's does.</summary>
[Serializable]
public class Session
{
    public int Count = 5;
    public string Title = "new";
    public List<Place> Places = [];
    public Place Home = new();
    public ReactiveProperty<bool> Enabled = new(true);
}

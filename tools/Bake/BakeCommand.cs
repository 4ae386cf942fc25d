/*
 * Defines the command's argument and options and hands their parsed values to Run, which does the
 * work in one pass. Run reads the topology, bakes it, prints the baker's report and writes the
 * result as JSON. It returns 1 when the input file is missing and 0 on success; a failure in
 * parsing or baking leaves as an exception.
 */
using System.CommandLine;

namespace Verdance.Tools.Bake;

/// <summary><c>tools bake</c>: turns the public-domain country outlines into the game's one map source.</summary>
public sealed class BakeCommand : Command
{
    private readonly Argument<FileInfo> input = new("countries")
    {
        Description = "The world's countries as TopoJSON: countries-50m.json (or countries-110m.json) from the npm package " +
            "world-atlas 2.0.2. Get it with `npm pack world-atlas@2.0.2 && tar xzf world-atlas-2.0.2.tgz` (the file is " +
            "package/countries-50m.json) or `npm install world-atlas@2.0.2 --prefix <folder>`.",
    };

    private readonly Option<FileInfo> output = new("--output", "-o")
    {
        Description = "Where to write the map source; by default content/map/world.json of this repository.",
    };

    /// <summary>
    /// The default is read from BakeOptions, so it is kept in one place.
    /// </summary>
    private readonly Option<double> tolerance = new("--tolerance")
    {
        Description = "Coastline detail in degrees: points nearer than this to the simplified line are dropped.",
        DefaultValueFactory = _ => new BakeOptions().Tolerance,
    };

    public BakeCommand()
        : base("bake", "Bake the world map's regions from country outlines into content/map/world.json.")
    {
        Arguments.Add(input);
        Options.Add(output);
        Options.Add(tolerance);
        SetAction(result => Run(result.GetValue(input)!, result.GetValue(output), result.GetValue(tolerance)));
    }

    private static int Run(FileInfo countries, FileInfo? target, double tolerance)
    {
        if (!countries.Exists)
        {
            Console.Error.WriteLine($"No file at {countries.FullName}.");
            return 1;
        }

        // The repository is searched for just when no output was given, so with --output the
        // command also works outside it.
        var path = target?.FullName ?? Path.Combine(RepositoryRoot(), "content", "map", "world.json");
        var topology = Topology.Parse(File.ReadAllText(countries.FullName), "countries");
        var baker = new WorldBaker(new BakeOptions { Tolerance = tolerance });
        var source = baker.Bake(topology);
        // Bake fills the report as it goes, so it is read after that call.
        foreach (var line in baker.Report)
            Console.WriteLine(line);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        // Writing comes after parsing and baking, so a failure there leaves an existing map file
        // as it was.
        File.WriteAllText(path, source.ToJson());
        Console.WriteLine($"Wrote {path} ({new FileInfo(path).Length / 1024} KiB).");
        return 0;
    }

    /// <summary>The folder holding the solution, found upward from the working folder.</summary>
    private static string RepositoryRoot()
    {
        // Parent is null at the file system's root, which ends the climb and leads to the
        // exception. Started in tools/Bake, the loop tries Bake, then tools, then the folder
        // above.
        for (var dir = new DirectoryInfo(Environment.CurrentDirectory); dir is not null; dir = dir.Parent)
        {
            if (File.Exists(Path.Combine(dir.FullName, "Verdance.slnx")))
                return dir.FullName;
        }

        throw new InvalidOperationException("Run bake inside the repository, or give --output.");
    }
}

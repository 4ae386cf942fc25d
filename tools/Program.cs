/*
 * Gathers the tools as subcommands of one root command, so the first argument picks which of them
 * runs.
 */
using System.CommandLine;
using Verdance.Tools.Bake;

namespace Verdance.Tools;

/// <summary>The developer commands, one line each.</summary>
public static class Program
{
    public static int Main(string[] args)
    {
        var root = new RootCommand("Verdance developer tools.");
        root.Subcommands.Add(new BakeCommand());
        root.Subcommands.Add(new Check.CheckCommand());
        root.Subcommands.Add(new Shots.ShotsCommand());
        root.Subcommands.Add(new Play.PlayCommand());
        root.Subcommands.Add(new Bench.BenchCommand());
        root.Subcommands.Add(new Sounds.SoundsCommand());
        // Parsing throws nothing on bad arguments: Invoke prints the errors and returns a nonzero
        // code, which becomes the process's exit code.
        return root.Parse(args).Invoke();
    }
}

/*
 * Offers each discovered verb as a subcommand and runs the one asked for.
 */
using System.CommandLine;
using Sunvarrow.Desktop;
using Sunvarrow.Devkit;

var devkit = new RootCommand("Tools for making Sunvarrow. None of them touches the player's own save.");
foreach (var verb in Discovery.All<IVerb>())
    devkit.Subcommands.Add(verb.Describe());

try
{
    // The library's own handler is off, as it would catch faults before the clause below could
    // turn them into a plain message and exit code 1.
    return devkit.Parse(args).Invoke(new InvocationConfiguration { EnableDefaultExceptionHandler = false });
}
catch (Exception fault) when (fault is GameFault or AssetException or DesktopException)
{
    Console.Error.WriteLine(fault.Message);
    return 1;
}

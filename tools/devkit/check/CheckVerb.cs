/*
 * Runs the rules that Discovery finds, prints their faults and a tally, and turns the result into
 * an exit code.
 */
using System.CommandLine;
using Sunvarrow.App;

namespace Sunvarrow.Devkit;

public sealed class CheckVerb : IVerb
{
    public Command Describe()
    {
        var only = new Option<string>("--only")
        {
            Description = "Run only the rules whose name contains this.", DefaultValueFactory = _ => "",
        };
        var command = new Command("check", "Lint the content.") { only };
        command.SetAction(parsed => Run(parsed.GetRequiredValue(only)));
        return command;
    }

    static int Run(string only)
    {
        // The default "" is contained in every name, so without the option all rules run.
        var rules = Discovery.All<ICheckRule>()
            .Where(rule => rule.GetType().Name.Contains(only, StringComparison.OrdinalIgnoreCase)).ToList();
        // Rules run in parallel, so they must not depend on each other; AsOrdered keeps the report
        // in rule order.
        var faults = rules.AsParallel().AsOrdered().SelectMany(FaultsOf).Distinct().ToList();
        faults.ForEach(Console.WriteLine);
        Console.WriteLine($"check: {rules.Count} rules, {faults.Count} faults");
        return faults.Count == 0 ? 0 : 1;
    }

    static List<string> FaultsOf(ICheckRule rule)
    {
        List<string> faults = [];
        // AddRange enumerates inside the try, so a lazy rule's exception is caught here and the
        // faults it had already yielded are kept.
        try
        {
            faults.AddRange(rule.FindFaults(GameApp.Assets));
        }
        catch (Exception fault) when (fault is GameFault or AssetException)
        {
            faults.Add(fault.Message);
        }
        return faults;
    }
}

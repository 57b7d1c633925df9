using System.CommandLine;

namespace Sunvarrow.Devkit;

/// <summary>One of the devkit's commands. Every class that implements this is offered.</summary>
public interface IVerb
{
    Command Describe();
}

using System.CommandLine;

namespace Palisade.Dev;

/// <summary>A sub-command of ./dev. Implementing this is all that it takes to add one.</summary>
public interface IDevCommand
{
    Command Describe();
}

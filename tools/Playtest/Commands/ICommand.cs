namespace Nuzzleby.Playtest.Commands;

/// <summary>One of the tool's commands. It exits 0 only when what it claims happened.</summary>
public interface ICommand
{
    /// <summary>Checks the arguments before anything runs; false with a reason for the usage line.</summary>
    bool Accepts(Arguments arguments, out string problem);

    int Run(Arguments arguments);
}

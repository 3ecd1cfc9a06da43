namespace Nuzzleby.Playtest.Commands;

/// <summary>Plays the whole game from an empty data folder. Nothing to play yet.</summary>
public sealed class CampaignCommand : ICommand
{
    public bool Accepts(Arguments arguments, out string problem)
    {
        arguments.Int("--seed", out problem);
        return problem.Length == 0;
    }

    public int Run(Arguments arguments)
    {
        Console.Error.WriteLine("failed: the game has no campaign to play yet");
        return 1;
    }
}

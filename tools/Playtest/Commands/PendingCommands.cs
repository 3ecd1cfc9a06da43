namespace Nuzzleby.Playtest.Commands;

/// <summary>Plays levels by pointer. The game has no levels yet, so nothing can be won.</summary>
public sealed class PlayCommand : ICommand
{
    public bool Accepts(Arguments arguments, out string problem)
    {
        problem = arguments.Words.Count != 1 ? "play takes a level number or 'all'" : "";
        if (problem.Length == 0) arguments.Int("--seed", out problem);
        return problem.Length == 0;
    }

    public int Run(Arguments arguments)
    {
        Console.Error.WriteLine("failed: the game has no levels to play yet");
        return 1;
    }
}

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

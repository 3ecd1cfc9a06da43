using Nuzzleby.Playtest.Bench;

namespace Nuzzleby.Playtest.Commands;

/// <summary>
/// One part of the bench in a process of its own, so no part inherits another's static state or memory: the
/// busiest stage or drive in the window, the first screens' steady frames in a data folder, the whole campaign headless,
/// or what a steady frame of named stages allocates.
/// It writes its figures as "= name value" lines for the bench to gather.
/// </summary>
public sealed class BenchPartCommand : ICommand
{
    public bool Accepts(Arguments arguments, out string problem)
    {
        problem = arguments.Words.Count == 0 || arguments.Words[0] is not ("stage" or "drive" or "screens" or "campaign" or "bytes") ? "bench-part takes stage, drive, screens DIR, campaign or bytes SCENE..." : "";
        if (problem.Length == 0 && arguments.Words[0] == "screens" && arguments.Words.Count != 2) problem = "bench-part screens takes a data folder";
        return problem.Length == 0;
    }

    public int Run(Arguments arguments)
    {
        switch (arguments.Words[0])
        {
            case "stage":
                using (VirtualDisplay.Ensure()) StageBench.Window(Console.Out);
                break;
            case "drive":
                using (VirtualDisplay.Ensure()) DriveBench.Window(Console.Out);
                break;
            case "bytes":
                using (VirtualDisplay.Ensure()) BytesBench.Run(arguments.Words.Skip(1), Console.Out);
                break;
            case "screens":
                ScreenBench.Run(arguments.Words[1], Console.Out);
                break;
            default:
                // The campaign's account of each level is not the bench's.
                var output = Console.Out;
                Console.SetOut(TextWriter.Null);
                CampaignFigures campaign;
                try
                {
                    campaign = CampaignCommand.Play(seed: 1);
                }
                finally
                {
                    Console.SetOut(output);
                }
                Console.WriteLine($"= campaign.cleared {campaign.Cleared}{(campaign.Passed ? "" : ", failed")}");
                Console.WriteLine($"= campaign.game {campaign.Game:F0}");
                Console.WriteLine($"= campaign.wall {campaign.Wall:F1}");
                using (var self = System.Diagnostics.Process.GetCurrentProcess()) Console.WriteLine($"= memory.headless {self.PeakWorkingSet64 / 1048576.0:F0}");
                break;
        }
        return 0;
    }
}

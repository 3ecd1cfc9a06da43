using System.Numerics;
using Nuzzleby.Content.Levels;
using Nuzzleby.Game.Shell.Boot;

namespace Nuzzleby.Playtest.Players;

/// <summary>
/// Plays the stage whose watcher joins the kiss instead of failing it: it just kisses, gets caught, and kisses on
/// with the three of them until the heart is full. It notes when it saw the watcher join.
/// </summary>
public sealed class TrioKissPlayer : HoldingPlayer, IStagePlayer
{
    /// <summary>The watcher stood with the couple and kissed along.</summary>
    public const string Joined = "three-way kiss";

    // Metres from the couple's middle at which a watcher is one of them.
    const float WithTheCouple = 0.7f;

    static readonly List<string> met = [];

    bool joined;

    public override bool Plays(LevelType levelType) => levelType.Name == LevelList.TrioKiss.Name;

    public bool CanLose => false;

    /// <summary>What the players noted since the last call, which takes it.</summary>
    public static List<string> TakeMet()
    {
        var taken = met.ToList();
        met.Clear();
        return taken;
    }

    protected override void Reset() => joined = false;

    protected override bool Decide(ScreenReader eyes)
    {
        if (eyes.FindShown("Couple") is not { } couple) return false;
        if (!joined && eyes.FindShown("watcher") is { } watcher && Flat(watcher.Position - couple.Position) < WithTheCouple)
        {
            joined = true;
            met.Add(Joined);
        }
        return true;
    }

    static float Flat(Vector3 v) => new Vector2(v.X, v.Z).Length();
}

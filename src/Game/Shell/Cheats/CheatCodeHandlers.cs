using System.Globalization;
using LevelEvents;
using Nuzzleby.Engine.Routines;
using Nuzzleby.Game.Shell.Boot;
using Nuzzleby.Game.Shell.Save;
using Tivaro.Kv;

namespace Nuzzleby.Game.Shell.Cheats;

/// <summary>"abtest key value": sets an A/B value.</summary>
public sealed class CheatCodeHandler_ABTest : CheatCodeHandler
{
    public override string CodeName => "abtest";

    public override void Handle(string[] parameters)
    {
        if (parameters.Length == 2) ABTest.SetABTestValue(parameters[0], parameters[1]);
    }
}

/// <summary>"open_level n": restarts the playing stage, then sets up and loads level n.</summary>
public sealed class CheatCodeHandler_Level : CheatCodeHandler
{
    public required LevelLoader levelLoader { get; init; }

    public override string CodeName => "open_level";

    public override void Handle(string[] parameters)
    {
        // A negative index would read as a VIP stage's number.
        if (parameters.Length == 0 || !int.TryParse(parameters[0], NumberStyles.Integer, CultureInfo.InvariantCulture, out var level) || level < 0) return;
        StartRoutine(Jump(level));
    }

    IEnumerator<object?> Jump(int level)
    {
        yield return Wait.Frames(2);
        EventBroadcaster.Broadcast(new Debug_Jump());
        yield return Wait.Frames(2);
        levelLoader.InitializeLevel(level);
    }
}

/// <summary>"progress_full": puts the makeover one step short of its level's end, without saving.</summary>
public sealed class CheatCodeHandler_ProgressFull : CheatCodeHandler
{
    public override string CodeName => "progress_full";

    public override void Handle(string[] parameters)
    {
        var player = PlayerData.Instance;
        player.progress = player.progress with { step = player.progress.StepMax - 1 };
    }
}

/// <summary>"reviewmode on" or "reviewmode off".</summary>
public sealed class CheatCodeHandler_ReviewMode : CheatCodeHandler
{
    public override string CodeName => "reviewmode";

    public override void Handle(string[] parameters)
    {
        if (parameters.Length != 1) return;
        if (parameters[0] == "on")
        {
            GameContext.IsReviewMode = true;
            World.Log.Info("Review mode On.");
        }
        else if (parameters[0] == "off")
        {
            GameContext.IsReviewMode = false;
            World.Log.Info("Review mode Off.");
        }
    }
}

/// <summary>"clear": the stage is cleared with the normal flow.</summary>
public sealed class CheatCodeHandler_StageClear : CheatCodeHandler
{
    public int exp { get; init; } = 10;

    public override string CodeName => "clear";

    public override void Handle(string[] parameters) => EventBroadcaster.Broadcast(new StageComplete(exp));
}

/// <summary>"timescale x": sets the game speed.</summary>
public sealed class CheatCodeHandler_TimeScale : CheatCodeHandler
{
    public override string CodeName => "timescale";

    public override void Handle(string[] parameters)
    {
        // Not a number, infinite or negative would stop game time for good or run it backwards.
        if (parameters.Length != 1 || !float.TryParse(parameters[0], NumberStyles.Float, CultureInfo.InvariantCulture, out var scale)
            || !float.IsFinite(scale) || scale < 0) return;
        World.Time.TimeScale = scale;
    }
}

/// <summary>"unlock_yearbook id": unlocks a partner for free.</summary>
public sealed class CheatCodeHandler_UnlockYearbook : CheatCodeHandler
{
    public override string CodeName => "unlock_yearbook";

    public override void Handle(string[] parameters)
    {
        if (parameters.Length == 1 && int.TryParse(parameters[0], NumberStyles.Integer, CultureInfo.InvariantCulture, out var id))
            EventBroadcaster.Broadcast(new YearbookEvents.EntryUnlocked(id, 0));
    }
}

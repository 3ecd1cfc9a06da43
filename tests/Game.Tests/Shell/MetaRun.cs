using System.Numerics;
using Nuzzleby.Content.Screens;
using Nuzzleby.Engine.Scenes;
using Nuzzleby.Engine.UI;
using Nuzzleby.Game.Shell.Boot;
using Nuzzleby.Game.Shell.Save;
using Nuzzleby.Game.Shell.Ui;
using TivaroFSM;

namespace Nuzzleby.Game.Tests.Shell;

/// <summary>A stage type that is ready at once and clears or fails when told.</summary>
public sealed class StubStage : Component, ILevelIntroHandler, ILevelClearHandler, ILevelFailedHandler
{
    public event Action? OnLevelClear;

    public event Action? OnLevelFailed;

    public int Taps { get; private set; }

    public bool Playing { get; private set; }

    public void PlayIntro() { }

    public bool IsIntroDone() => true;

    public void OnTapToStart() => Taps++;

    public void StartPlaying() => Playing = true;

    public void Clear() => OnLevelClear?.Invoke();

    public void Fail() => OnLevelFailed?.Invoke();
}

/// <summary>The real meta scene over a list of two stub stages, with helpers to tap its widgets as a finger would.</summary>
public sealed class MetaRun
{
    public static readonly LevelType Kiss = new() { Name = "kiss", localizedGuideMessage = "hold_to_kiss" };

    public static readonly LevelDatabase Levels = new()
    {
        levelDatas = [new LevelData { sceneName = "Stub0", levelType = Kiss }, new LevelData { sceneName = "Stub1", levelType = Kiss }],
        repeatLevelFrom = 0,
    };

    public MetaRun(TestWorld test)
    {
        Test = test;
        var world = test.World;
        foreach (var level in Levels.levelDatas)
            world.Scenes.Register(level.sceneName, scene =>
            {
                var root = scene.Add("Stage");
                root.AddComponent<LevelController>();
                root.AddChild("Type").AddComponent<StubStage>();
            });
        Scene = test.Load(MetaScene.Name, scene => MetaScene.Build(scene, Levels));
        world.RunFrames(3);
    }

    public TestWorld Test { get; }

    public Scene Scene { get; }

    public FSM Machine => Scene.FindComponent<GameFSM>()!.Machine!;

    public string State => Machine.CurrentState?.GetType().Name ?? "";

    public UIFrame Frame => Scene.FindComponent<UIFrame>()!;

    public StubStage? Stage => Test.World.Scenes.Loaded.Where(s => s.Name.StartsWith("Stub", StringComparison.Ordinal)).Select(s => s.FindComponent<StubStage>()).FirstOrDefault();

    /// <summary>The player record as the preferences file on disk holds it now.</summary>
    public static (int LevelToPlay, int Coin) Saved(TestWorld test)
    {
        var record = OnDisk(test);
        return ((int?)record["levelToPlay"] ?? 0, (int?)record["coin"] ?? 0);
    }

    /// <summary>The makeover step of the player record on disk.</summary>
    public static int SavedStep(TestWorld test) => (int?)OnDisk(test)["progress"]?["step"] ?? 0;

    static System.Text.Json.Nodes.JsonNode OnDisk(TestWorld test)
    {
        var disk = new Engine.Storage.Preferences(test.DataFolder, new Engine.Diagnostics.EngineLog());
        return System.Text.Json.Nodes.JsonNode.Parse(disk.GetString(PlayerData.SAVEKEY, "{}"))!;
    }

    /// <summary>Presses and releases over the middle of <paramref name="node"/>, with <paramref name="fingers"/> fingers at once.</summary>
    public void Tap(Node node, int fingers = 1)
    {
        var at = node.GetComponent<UIRect>()!.WorldRect.Center;
        Tap(at, fingers);
    }

    public void Tap(Vector2 at, int fingers = 1)
    {
        var pointer = Test.World.Pointer;
        for (var i = 0; i < fingers; i++) pointer.Press(i, at + new Vector2(i * 4, 0));
        Test.World.Frame();
        for (var i = 0; i < fingers; i++) pointer.Release(i, at + new Vector2(i * 4, 0));
        Test.World.Frame();
    }

    public bool RunUntil(Func<bool> done, int frames = 600) => Test.World.RunUntil(done, frames);
}

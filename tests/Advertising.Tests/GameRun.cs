using System.Numerics;
using Nuzzleby.Content;
using Nuzzleby.Content.Levels;
using Nuzzleby.Engine;
using Nuzzleby.Engine.Scenes;
using Nuzzleby.Engine.UI;
using Nuzzleby.Game.Shell.Boot;
using Nuzzleby.Playtest;

namespace Nuzzleby.Advertising.Tests;

/// <summary>A stage type for the room: ready at once, and cleared when the test says so.</summary>
public sealed class StubStage : Component, ILevelIntroHandler, ILevelClearHandler, ILevelFailedHandler
{
    public event Action? OnLevelClear;

    public event Action? OnLevelFailed;

    public bool Playing { get; private set; }

    public void PlayIntro() { }

    public bool IsIntroDone() => true;

    public void OnTapToStart() { }

    public void StartPlaying() => Playing = true;

    public void Clear() => OnLevelClear?.Invoke();

    public void Fail() => OnLevelFailed?.Invoke();
}

/// <summary>
/// The real game booted headless in a data folder, with a stub stage type in the room that stands in for the
/// stages, and a finger that taps what it finds on the canvases.
/// </summary>
public sealed class GameRun : IDisposable
{
    public GameRun(int seed, string folder)
    {
        Session = new Session(seed, folder);
        // The room stands in for every stage, with a stage type the test clears at will.
        foreach (var level in LevelList.Database.levelDatas)
            World.Scenes.Register(level.sceneName, scene =>
            {
                TestRoom.Build(scene);
                scene.FindComponent<LevelController>()!.Node.AddChild("Type").AddComponent<StubStage>();
            });
    }

    public Session Session { get; }

    public World World => Session.World;

    public string AnalyticsFile => Path.Combine(Session.DataFolder, "analytics.jsonl");

    public StubStage? Stage =>
        World.Scenes.Loaded.Select(static s => s.FindComponent<StubStage>()).FirstOrDefault(static s => s is not null);

    public T? Meta<T>() where T : class => World.Scenes.Get(GameContent.MetaScene)?.FindComponent<T>();

    /// <summary>Loads the first scene, taps the privacy notice's accept when asked to, and waits for the meta scene.</summary>
    public void Boot(bool accept)
    {
        World.Scenes.LoadAsync(GameContent.FirstScene);
        if (accept)
        {
            Assert.True(World.RunUntil(() => Find("Accept & Continue") is not null, 600), "no privacy notice");
            World.RunFrames(30);
            Tap("Accept & Continue");
        }
        Assert.True(World.RunUntil(() => World.Scenes.IsLoaded(GameContent.MetaScene), 600), "the meta scene never loaded");
    }

    /// <summary>
    /// Runs frames until <paramref name="done"/> holds, giving the thread pool a moment between frames: the
    /// cross-promotion server and its downloads answer on sockets, not in game time.
    /// </summary>
    public bool Settles(Func<bool> done, int maxFrames = 3000)
    {
        for (var i = 0; i < maxFrames; i++)
        {
            if (done()) return true;
            World.Frame();
            Thread.Sleep(1);
        }
        return done();
    }

    public Canvas? Canvas(string name) => World.Canvas.Canvases.FirstOrDefault(c => c.Node.Name == name && c.Node.ActiveInHierarchy);

    /// <summary>A label showing <paramref name="text"/> on an active canvas.</summary>
    public Label? Find(string text)
    {
        foreach (var canvas in World.Canvas.Canvases)
            foreach (var label in canvas.Node.GetComponentsInChildren<Label>())
                if (label.Text == text) return label;
        return null;
    }

    public void Tap(string text)
    {
        var label = Find(text);
        Assert.True(label is not null, $"nothing reads \"{text}\"");
        Tap(label!.Rect.WorldRect.Center);
    }

    public void Tap(Vector2 at)
    {
        World.Pointer.Press(0, at);
        World.Frame();
        World.Pointer.Release(0, at);
        World.RunFrames(2);
    }

    /// <summary>One touch that passes through the given canvas points, a few frames at each.</summary>
    public void Trace(params Vector2[] points)
    {
        World.Pointer.Press(0, points[0]);
        World.RunFrames(3);
        foreach (var point in points.Skip(1))
        {
            World.Pointer.Move(0, point);
            World.RunFrames(3);
        }
        World.Pointer.Release(0, points[^1]);
        World.RunFrames(2);
    }

    public void Dispose() => Session.Dispose();
}

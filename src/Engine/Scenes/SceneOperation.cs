using Nuzzleby.Engine.Routines;

namespace Nuzzleby.Engine.Scenes;

/// <summary>A scene load or unload in progress. It finishes in a later frame, in the order asked.</summary>
public sealed class SceneOperation : IWait
{
    readonly TaskCompletionSource<Scene?> completion = new(TaskCreationOptions.RunContinuationsAsynchronously);

    internal SceneOperation(string sceneName, bool load, Scene? target = null)
    {
        SceneName = sceneName;
        IsLoad = load;
        Target = target;
    }

    public string SceneName { get; }

    public bool IsLoad { get; }

    internal Scene? Target { get; }

    public Scene? Scene { get; private set; }

    public bool IsDone { get; private set; }

    /// <summary>Why the operation failed, or null when it succeeded.</summary>
    public string? Error { get; private set; }

    public event Action<SceneOperation>? Completed;

    public Task<Scene?> Task => completion.Task;

    bool IWait.KeepWaiting => !IsDone;

    internal void Finish(Scene? scene, string? error, Action<Exception, string> report)
    {
        Scene = scene;
        Error = error;
        IsDone = true;
        completion.TrySetResult(scene);
        try
        {
            Completed?.Invoke(this);
        }
        catch (Exception exception)
        {
            report(exception, $"scene operation {SceneName}");
        }
    }
}

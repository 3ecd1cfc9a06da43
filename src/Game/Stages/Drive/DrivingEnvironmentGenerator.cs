using Nuzzleby.Engine.Scenes;

namespace Nuzzleby.Game.Stages.Drive;

/// <summary>Lays the road's pieces ahead of the car one by one, as a ring: the piece placed longest ago goes to the front.</summary>
public sealed class DrivingEnvironmentGenerator : Component
{
    public List<DrivingEnvironment> environmentChunks { get; init; } = [];

    /// <summary>The piece placed last.</summary>
    public int _index;

    protected override void Start()
    {
        if (environmentChunks.Count == 0)
        {
            World.Log.Error("DrivingEnvironmentGenerator: no road pieces.");
            return;
        }
        _index = 0;
        environmentChunks[0].Place(Node);
        foreach (var chunk in environmentChunks) chunk.OnPlayerPassRegenerationPoint += Passed;
    }

    protected override void OnDestroy()
    {
        foreach (var chunk in environmentChunks) chunk.OnPlayerPassRegenerationPoint -= Passed;
    }

    void Passed(DrivingEnvironment chunk)
    {
        if (chunk.lastPoint is null) return;
        _index = (_index + 1) % environmentChunks.Count;
        environmentChunks[_index].Place(chunk.lastPoint);
    }
}

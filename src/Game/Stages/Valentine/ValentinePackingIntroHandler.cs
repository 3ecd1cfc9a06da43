using LevelEvents;
using Nuzzleby.Engine.Graphics;
using Nuzzleby.Engine.Scenes;
using Nuzzleby.Engine.UI;
using Nuzzleby.Game.Shell.Boot;
using Nuzzleby.Game.Shell.Effects;
using Tivaro.Kv;

namespace Valentine;

/// <summary>
/// The packing stage: every item lying around must be dragged into a free place in the box. A gauge shows how much
/// is packed; once everything is, the view changes and the stage clears. It cannot be failed.
/// </summary>
public sealed class ValentinePackingIntroHandler : Component, ILevelIntroHandler, ILevelClearHandler, ILevelFailedHandler, IUpdatable
{
    // How fast the gauge creeps towards the packed share, per frame.
    const float Creep = 0.003f;

    public InputController? inputController;
    public List<PackingObject> packingObjects = [];

    /// <summary>The effect played over the box each time an item is placed, and where.</summary>
    public string particleObject = "Stars";
    public Node? particleAt;
    public Camera? idleCamera;
    public Camera? clearCamera;
    public Button? resetButton;
    int _clearCount;
    float _progress;
    bool clearing;

    public event Action? OnGamePlay;

    public event Action? OnLevelClear;

    public event Action? OnLevelFailed;

    public float GetProgress() => _progress;

    /// <summary>Placed items at the last count.</summary>
    public int ClearCount => _clearCount;

    protected override void Start()
    {
        if (resetButton is not null) resetButton.Clicked += ResetGame;
    }

    protected override void OnDestroy()
    {
        if (resetButton is not null) resetButton.Clicked -= ResetGame;
    }

    public void PlayIntro() { }

    public bool IsIntroDone() => true;

    public void OnTapToStart() { }

    public void StartPlaying()
    {
        OnGamePlay?.Invoke();
        EventBroadcaster.Broadcast(new RequestInput());
        Initialize();
        SetCameras(clear: false);
    }

    public void Initialize()
    {
        packingObjects = Node.Scene.FindComponents<PackingObject>(includeInactive: false);
        inputController?.Initialize();
        foreach (var item in packingObjects) item.Initialize(ClearCheck, ClearStep);
    }

    /// <summary>After every outline flash: when everything is placed, the view changes and the stage clears.</summary>
    public void ClearCheck()
    {
        if (clearing || packingObjects.Count == 0) return;
        // An item in the hand is not in the box, whatever it was before it was picked up.
        foreach (var item in packingObjects)
            if (!item.clearCheck || item.IsHeld) return;
        clearing = true;
        SetCameras(clear: true);
        if (inputController is not null) inputController.Enabled = false;
        StartRoutine(ClearLater());
    }

    IEnumerator<object?> ClearLater()
    {
        yield return Nuzzleby.Engine.Routines.Wait.Seconds(1.2f);
        OnLevelClear?.Invoke();
    }

    /// <summary>After every drop into a free place.</summary>
    public void ClearStep()
    {
        if (particleAt is not null) ParticleController.Instance(World).PlayParticle(particleObject, particleAt.Position);
        _clearCount = packingObjects.Count(static item => item.clearCheck);
    }

    public void Update()
    {
        if (packingObjects.Count == 0) return;
        var share = (float)_clearCount / packingObjects.Count;
        if (_progress < share) _progress = MathF.Min(share, _progress + Creep);
    }

    public void ResetGame()
    {
        if (clearing) return;
        _clearCount = 0;
        SetCameras(clear: false);
        foreach (var item in packingObjects)
        {
            item.clearCheck = false;
            item.ResetPos();
        }
    }

    public void LevelFailed() => OnLevelFailed?.Invoke();

    void SetCameras(bool clear)
    {
        if (idleCamera is not null) idleCamera.Enabled = !clear;
        if (clearCamera is not null) clearCamera.Enabled = clear;
    }
}

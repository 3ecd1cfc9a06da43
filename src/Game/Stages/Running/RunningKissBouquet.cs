/*
 * Counts the run's flowers and shows the count as one of the bouquet's child models. Pickups call
 * the controller, which passes each change to the bouquet and copies the returned count into its
 * own flowerCount, the one the runner and the clear handler read at the ending. A loss with
 * nothing left takes the count to -1, which raises OnHasFlowerisZero and so fails the run through
 * the failed handler.
 */
using System.Numerics;
using Nuzzleby.Engine.Scenes;

namespace Nuzzleby.Game.Stages.Running;

/// <summary>The runner's bouquet: one model per size, the biggest showing the flowers picked; below none the run fails.</summary>
public sealed class RunningKissBouquet : Component
{
    public List<Node> flowerModelArray { get; } = [];

    public int flowerCount;

    public event Action? OnHasFlowerisZero;

    public RunningKissFailedHandler? failedHandler { get; set; }

    protected override void Awake()
    {
        flowerModelArray.Clear();
        flowerModelArray.AddRange(Node.Children);
        Initialized();
    }

    protected override void Start()
    {
        if (failedHandler is not null) OnHasFlowerisZero += failedHandler.CallLevelFailed;
    }

    protected override void OnDestroy()
    {
        if (failedHandler is not null) OnHasFlowerisZero -= failedHandler.CallLevelFailed;
    }

    public void Initialized()
    {
        flowerCount = 0;
        Show();
    }

    public int IncrementFlowerLevel()
    {
        flowerCount = Math.Min(flowerCount + 1, flowerModelArray.Count);
        Show();
        return flowerCount;
    }

    public int DecrementFlowerLevel()
    {
        // Losing the last flower (1 to 0) is survived; a further loss (0 to -1) raises the event.
        // The count isn't clamped at zero, so callers can tell the two apart by its sign.
        flowerCount--;
        if (flowerCount < 0) OnHasFlowerisZero?.Invoke();
        Show();
        return flowerCount;
    }

    void Show()
    {
        foreach (var model in flowerModelArray) model.SetActive(false);
        // The count starts at one and the list at zero: 3 flowers show the model at index 2, while
        // 0 or -1 leaves them all hidden.
        if (flowerCount > 0 && flowerCount <= flowerModelArray.Count) flowerModelArray[flowerCount - 1].SetActive(true);
    }
}

/// <summary>Holds the bouquet in a hand and counts it for the pickups and the ending.</summary>
public sealed class RunningKissBouquetController : Component
{
    public Node? boyHandPivot { get; set; }

    public Node? girlHandPivot { get; set; }

    public RunningKissBouquet? bouquet { get; set; }

    public RunningKissRunner? runningKissRunner { get; set; }

    public int flowerCount;

    public int GetflowerCount() => flowerCount;

    protected override void Start() => SetParentBoyHand();

    public int CallIncrementFromTrigger() => flowerCount = bouquet?.IncrementFlowerLevel() ?? 0;

    /// <summary>
    /// Without a bouquet this gives -1, which a disturber takes as a fatal bump.
    /// </summary>
    public int CallDecrementFromTrigger() => flowerCount = bouquet?.DecrementFlowerLevel() ?? -1;

    public void SetParentBoyHand() => Hold(boyHandPivot);

    public void SetParentGirlHand() => Hold(girlHandPivot);

    void Hold(Node? pivot)
    {
        if (bouquet is null || pivot is null) return;
        bouquet.Node.SetParent(pivot, keepWorld: false);
        bouquet.Node.LocalPosition = Vector3.Zero;
        bouquet.Node.LocalRotation = Quaternion.Identity;
    }
}

using System.Numerics;
using Nuzzleby.Engine.Scenes;
using Nuzzleby.Engine.UI;
using Nuzzleby.Game.Shell.Ui;

namespace Nuzzleby.Game.Shell.Progression;

/// <summary>
/// Before a stage: an item turns on a turntable, to unlock by watching an advertisement or to refuse. Either way it
/// counts as unlocked for the rest of the run.
/// </summary>
public sealed class ItemUnlockScreen : UIScreen, IUpdatable
{
    Node? preview;

    public required Label itemNameText { get; init; }

    /// <summary>The string-table key of the name text, with the item's name as its argument.</summary>
    public string itemNameKey { get; init; } = "item_unlock_name";

    public required Node objectParent { get; init; }

    public required IRewardedButton rewardedAdButton { get; init; }

    public required Button refuseButton { get; init; }

    public Node? virtualCamera { get; init; }

    public string placement { get; init; } = "item_unlock";

    /// <summary>Degrees a second.</summary>
    public float rotationSpeed { get; init; } = 60;

    public Node? backgroundCanvas { get; init; }

    protected override void Awake()
    {
        backgroundCanvas?.SetActive(false);
        refuseButton.Clicked += CloseSelf;
    }

    void CloseSelf() => Close();

    protected override void OpenImpl(UIProperties? properties)
    {
        objectParent.LocalRotation = Quaternion.Identity;
        if (properties?.Get("item_data") is not ItemUnlockData item) return;
        if (preview is { IsDestroyed: false }) preview.Destroy();
        preview = item.template?.Invoke(objectParent);
        itemNameText.Text = Texts.Get(itemNameKey, Texts.Get(item.localizedItemName));
        rewardedAdButton.Activate(placement, CloseSelf);
        backgroundCanvas?.SetActive(true);
        virtualCamera?.SetActive(true);
        ItemUnlockManager.UnlockItem(item);
    }

    public void Update()
    {
        if (!IsOpened) return;
        var turn = Quaternion.CreateFromAxisAngle(Vector3.UnitY, rotationSpeed * World.Time.DeltaTime * MathF.PI / 180);
        objectParent.LocalRotation = Quaternion.Normalize(objectParent.LocalRotation * turn);
    }

    protected override void CloseImpl()
    {
        if (preview is { IsDestroyed: false }) preview.Destroy();
        preview = null;
        rewardedAdButton.Deactivate();
        backgroundCanvas?.SetActive(false);
        virtualCamera?.SetActive(false);
    }
}

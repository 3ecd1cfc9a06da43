using Nuzzleby.Engine.Scenes;
using Nuzzleby.Game.Shell.Save;
using Nuzzleby.Game.Shell.Ui;

namespace Nuzzleby.Game.Shell.Progression;

/// <summary>The makeover's stage: the main character on a spot of their own under a camera and light, and the screen of cards.</summary>
public sealed class MakeoverView : Component
{
    MakeoverUI? makeoverUI;
    MakeoverCharacter? displayCharacter;
    PlayerData.Progress progress;
    MakeoverRewardSet? rewardSet;
    Equipment currentEquipment = new();

    /// <summary>The camera aimed at the display spot, on while the makeover shows.</summary>
    public Node? displayCamera { get; init; }

    public required Node displayPosition { get; init; }

    public required UIFrame uiFrame { get; init; }

    public required CharacterViewDatabase characterViewDatabase { get; init; }

    public required MakeoverEquipment makeoverEquipment { get; init; }

    public Node? backgroundCanvas { get; init; }

    public Node? rayParticle { get; init; }

    public Node? light { get; init; }

    /// <summary>Makes the display character under the spot, from the database's template.</summary>
    public Func<Node, MakeoverCharacter?>? createDisplayCharacter { get; init; }

    public MakeoverCharacter? DisplayCharacter => displayCharacter;

    /// <summary>What the display character wears now, tried items included; never saved.</summary>
    public Equipment TriedEquipment => currentEquipment;

    public void StartView(PlayerData.Progress progress, MakeoverRewardSet? set)
    {
        this.progress = progress;
        rewardSet = set;
        if (World.Scenes.Get("Meta") is { } meta) World.Scenes.ActiveScene = meta;
        rayParticle?.SetActive(false);
        displayCamera?.SetActive(true);
        light?.SetActive(true);
        currentEquipment = makeoverEquipment.CurrentEquipment with { };
        displayCharacter = createDisplayCharacter?.Invoke(displayPosition);
        displayCharacter?.Dress(currentEquipment);
        backgroundCanvas?.SetActive(true);
        makeoverUI = uiFrame.ShowScreen("makeover", UIProperties.Get().Set("current_progress", progress).Set("reward_set", set)) as MakeoverUI;
        if (makeoverUI is not null) makeoverUI.OnTryItem += TryItem;
    }

    void TryItem(Skin skin)
    {
        currentEquipment.SetEquipmentId(skin.GetSlot(), skin.id);
        displayCharacter?.Dress(currentEquipment);
    }

    public void PlayMakeup(Equipment equipment)
    {
        rayParticle?.SetActive(true);
        currentEquipment = equipment with { };
        displayCharacter?.PlayMakeup(currentEquipment);
        makeoverUI?.ShowNextStageButton();
        makeoverUI?.ForgetTryItemListeners();
    }

    public void CleanUp()
    {
        backgroundCanvas?.SetActive(false);
        if (displayCharacter is { IsDestroyed: false }) displayCharacter.Node.Destroy();
        displayCharacter = null;
        displayCamera?.SetActive(false);
        rayParticle?.SetActive(false);
        light?.SetActive(false);
        if (makeoverUI is not null) makeoverUI.OnTryItem -= TryItem;
    }
}

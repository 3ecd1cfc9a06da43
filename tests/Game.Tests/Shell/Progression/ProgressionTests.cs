/*
 * Exercises the progression rules: yearbook levels and unlocks, worn equipment, makeover prices,
 * purchases and the VIP offer. Tests that need the whole game seed preferences in a `TestWorld`,
 * start a `MetaRun` on it and steer it with broadcast events, while the rest build the objects
 * they need directly. Saved JSON is the main evidence, read from preferences, from disk or by a
 * second world opened on the same data folder. The event broadcaster, `PlayerData.Instance` and
 * the selected yearbook id are static state that outlives a single object, so the tests share one
 * xUnit collection, whose tests run one after another.
 */
using LevelEvents;
using Nuzzleby.Content.Screens;
using Nuzzleby.Engine.Scenes;
using Nuzzleby.Engine.UI;
using Nuzzleby.Game.Shell.Boot;
using Nuzzleby.Game.Shell.Events;
using Nuzzleby.Game.Shell.Progression;
using Nuzzleby.Game.Shell.Save;
using Tivaro.Kv;

namespace Nuzzleby.Game.Tests.Shell.Progression;

[Collection("shell")]
public sealed class ProgressionTests
{
    /// <summary>
    /// Makes the boy the main character, so the partners go into the girl yearbook. They are added
    /// before `Initialize`, which therefore runs on the complete list.
    /// </summary>
    static CharacterViewDatabase Database(params (int Id, int UnlockAt, int Cost)[] partners)
    {
        var database = new CharacterViewDatabase { mainCharacter = CharacterType.Boy };
        foreach (var (id, at, cost) in partners)
            database.girlYearbookDatabase.characters.Add(new YearbookCharacter { id = id, unlockAtStage = at, unlockCost = cost, characterName = $"P{id}" });
        database.Initialize();
        return database;
    }

    /// <summary>
    /// Hosts the manager on a node of a loaded scene and initializes it by hand, with the database
    /// already assigned. The first call in a fresh world also writes the first save.
    /// </summary>
    static YearbookManager Yearbook(TestWorld test, CharacterViewDatabase database)
    {
        var scene = test.Load("yearbook", _ => { });
        var manager = scene.Add("Yearbook").AddComponent(new YearbookManager { characterViewDatabase = database });
        manager.Initialize();
        return manager;
    }

    /// <summary>
    /// Each row is level, experience and gain, then the expected level and experience. 80 + 20
    /// reaches 100 exactly and gives level 2 with 0; 90 + 20 is 110, yet also leaves 0, because the
    /// extra 10 is not carried over.
    /// </summary>
    [Theory]
    [InlineData(1, 0, 20, 1, 20)]
    [InlineData(1, 80, 20, 2, 0)]
    [InlineData(1, 90, 20, 2, 0)]
    [InlineData(3, 99, 1, 4, 0)]
    [InlineData(4, 95, 20, 5, 0)]
    public void Experience_raises_the_level_by_one_at_100_and_drops_the_excess(int level, int exp, int gain, int newLevel, int newExp)
    {
        using var test = new TestWorld();
        var manager = Yearbook(test, Database((0, 0, 0)));
        // With partner 0 as the sole entry, the selection falls on it. Writing the fields directly
        // sets up the starting state without going through `GainExp`.
        var entry = manager.GetSelectedEntry()!;
        (entry.level, entry.exp) = (level, exp);
        manager.GainExp(gain);
        Assert.Equal(new YearbookProgress(newLevel, newExp), manager.SelectedProgress());
        // No save is asked for here, so finding the new numbers in preferences shows that
        // `GainExp` stores its own result.
        Assert.Contains($"\"level\":{newLevel},\"exp\":{newExp}", test.World.Preferences.GetString(YearbookManager.KEY));
    }

    [Fact]
    public void The_first_run_saves_every_partner_with_only_the_first_unlocked_and_an_unlock_selects_at_once()
    {
        using var test = new TestWorld();
        var manager = Yearbook(test, Database((0, 0, 0), (1, 5, 500), (2, 10, -1)));
        Assert.Equal(
            "{\"selected\":0,\"entries\":[{\"id\":0,\"level\":1,\"exp\":0,\"unlocked\":true},{\"id\":1,\"level\":1,\"exp\":0,\"unlocked\":false},{\"id\":2,\"level\":1,\"exp\":0,\"unlocked\":false}]}",
            test.World.Preferences.GetString(YearbookManager.KEY));

        // The manager hears both broadcasts and reacts before they return, so the count can be
        // checked on the next line: partners 0 and 2 of three give (2, 3).
        EventBroadcaster.Broadcast(new YearbookEvents.EntryUnlocked(2, -1));
        EventBroadcaster.Broadcast(new YearbookEvents.TrySelect(2));
        Assert.Equal((2, 3), manager.GetUnlockedCount());

        // A later run reads the same yearbook back.
        test.World.Frame();
        // This world has its own objects but the first one's data folder, so partner 2 can be
        // unlocked here only through what was saved.
        using var later = new TestWorld(dataFolder: test.DataFolder);
        var again = Yearbook(later, Database((0, 0, 0), (1, 5, 500), (2, 10, -1)));
        Assert.Equal(2, YearbookManager.SelectedId);
        Assert.True(again.Entries[2].unlocked);
    }

    [Fact]
    public void Rows_offer_each_partner_by_the_stage_reached_and_the_price_set()
    {
        // The expected tuples read id, coin button, advertisement button, lock and selected mark.
        // Partner 0 is already unlocked and selected, so it shows the mark and no offer.
        using var test = new TestWorld(shippedAssets: true);
        // Stage 12: Imani (5, 500 coins) and Yuki (10, an advertisement) can be unlocked, Sofia (15) not yet.
        test.World.Preferences.SetString(PlayerData.SAVEKEY, "{\"levelToPlay\":11,\"coin\":1250,\"progress\":{\"level\":0,\"step\":0}}");
        // Both preferences are seeded before `MetaRun` is built, so that the run starts from them.
        // `levelToPlay` counts from zero, which is why 11 means stage 12.
        test.World.Preferences.SetInt(GameFSM.PLAYED_ONCE_KEY, 1);
        var run = new MetaRun(test);
        EventBroadcaster.Broadcast(new YearbookEvents.Open());
        // Sorting by id keeps the comparison independent of the order in which the scene search
        // finds the rows.
        var rows = run.Scene.FindComponents<YearbookEntry>(includeInactive: true).OrderBy(r => r.Id).ToArray();
        // Rows that are not visible in the hierarchy are dropped first; within a visible row, each
        // control's own active flag tells which offer it makes.
        var seen = rows.Where(r => r.Node.ActiveInHierarchy).Select(r =>
            (r.Id, Coins: r.coinButton.Node.ActiveSelf, Ad: r.rewardedButtonNode.ActiveSelf, Lock: r.progressLock.ActiveSelf, Selected: r.selectedMark.ActiveSelf));
        Assert.Equal(
        [
            (0, false, false, false, true),
            (1, true, false, false, false),
            (2, false, true, false, false),
            (3, false, false, true, false),
            (4, false, false, true, false),
            (5, false, false, true, false),
        ], seen);
    }

    [Fact]
    public void Worn_equipment_starts_with_the_starting_items_and_comes_back_as_last_equipped()
    {
        using var test = new TestWorld();
        var updates = 0;
        // A named local function is used so that the `finally` block can unsubscribe the same
        // handler.
        void Count(EquipmentUpdated e) => updates++;
        EventBroadcaster.Subscribe<EquipmentUpdated>(Count);
        try
        {
            var inventory = new Inventory();
            inventory.Initialize();
            // The hundreds digit gives the slot: 102 is hair, 203 head, 304 shirt and 405 pants.
            var equipment = new MakeoverEquipment { inventory = inventory, initialHairItem = 102, initialHeadItem = 203, initialShirtItem = 304, initialPantsItem = 405 };
            equipment.Initialize();
            // With nothing saved, `Initialize` wears the initial items, puts them into the
            // inventory and saves them, but raises no `EquipmentUpdated`.
            Assert.Equal(new Equipment { hair = 102, head = 203, shirt = 304, pants = 405 }, equipment.CurrentEquipment);
            Assert.Equal([102, 203, 304, 405], inventory.Items);
            Assert.Equal(0, updates);
            Assert.Equal("{\"hair\":102,\"shirt\":304,\"pants\":405,\"head\":203}", test.World.Preferences.GetString(MakeoverEquipment.KEY_EQUIPMENT));

            // 307 is a shirt, so it replaces 304 alone and raises the event once.
            equipment.Equip(307);
            Assert.Equal(1, updates);
            test.World.Frame();
            using var later = new TestWorld(dataFolder: test.DataFolder);
            // The starting shirt 301 differs from the saved 307 and the other slots get no
            // starting item, so the expected result can come only from the save.
            var again = new MakeoverEquipment { initialShirtItem = 301 };
            again.Initialize();
            Assert.Equal(new Equipment { hair = 102, head = 203, shirt = 307, pants = 405 }, again.CurrentEquipment);
        }
        finally
        {
            // The broadcaster is static and would otherwise keep calling this handler after the
            // test has ended.
            EventBroadcaster.Unsubscribe<EquipmentUpdated>(Count);
        }
    }

    /// <summary>
    /// The set index is the level modulo the number of sets: level 7 with 5 sets wraps to index 2.
    /// The last two numbers are the coin prices of the first two cards.
    /// </summary>
    [Theory]
    [InlineData(3, 5, 3, 400, 700)]
    [InlineData(7, 5, 2, 500, 900)]
    [InlineData(0, 5, 0, 100, 200)]
    public void A_makeover_level_offers_its_set_at_its_prices_with_the_third_card_for_an_advertisement(int level, int sets, int set, int first, int second)
    {
        var database = new MakeoverDatabase();
        // Each set gets ids of its own, and no price is assigned here: the prices read back below
        // are filled in by `GetRewardSets`.
        for (var i = 0; i < sets; i++) database.rewardSets.Add(new MakeoverRewardSet { rewardIds = [100 + i, 300 + i, 400 + i] });
        var offered = database.GetRewardSets(level)!;
        Assert.Same(database.rewardSets[set], offered);
        // A price of -1 marks the card paid for by watching an advertisement.
        Assert.Equal([first, second, -1], offered.price);
    }

    /// <summary>
    /// The rows sit on either side of the boundary: 200 coins buy at a price of 200, 199 do not.
    /// </summary>
    [Theory]
    [InlineData(200, 200, true, 0)]
    [InlineData(200, 199, false, 199)]
    public void A_purchase_takes_the_price_and_saves_at_once_or_offers_an_advertisement_and_takes_nothing(int price, int coins, bool bought, int left)
    {
        using var test = new TestWorld();
        var scene = test.Load("purchase", _ => { });
        // The coins are changed in memory without a save, so a player save found on disk later
        // must come from the purchase.
        PlayerData.Load().coin = coins;
        var node = scene.Add("Buy");
        node.AddComponent<UIRect>();
        node.AddComponent<Button>();
        var popups = 0;
        // The template only counts how often a popup is asked for and returns null, so no real
        // popup is built.
        var button = node.AddComponent(new PurchaseButton { popupTemplate = () => { popups++; return null; } });
        var successes = 0;
        // The second `Activate` must replace the first. Were the first still in force, the click
        // would ask 1200 coins, and its callback would add 100 instead of 1.
        button.Activate(price + 1000, () => successes += 100);
        button.Activate(price, () => successes++);
        button.OnClick();

        Assert.Equal((bought ? 1 : 0, bought ? 0 : 1, left), (successes, popups, PlayerData.Instance.coin));
        // Paid is on disk at once, before the frame ends; refused writes nothing.
        var disk = new Engine.Storage.Preferences(test.DataFolder, new Engine.Diagnostics.EngineLog());
        // `disk` is a separate `Preferences` opened on the same folder, so it sees what has been
        // written out and not what the running world holds in memory.
        Assert.Equal(bought, disk.HasKey(PlayerData.SAVEKEY));
        if (bought) Assert.Equal((0, 0), MetaRun.Saved(test));

        // After `Deactivate` a click must not run the callback, so the success count stays as it
        // was.
        button.Deactivate();
        button.OnClick();
        Assert.Equal(bought ? 1 : 0, successes);
    }

    [Fact]
    public void A_level_rise_at_a_clear_opens_the_next_VIP_offer_counted_at_once_and_declining_goes_to_the_next_stage()
    {
        using var test = new TestWorld(shippedAssets: true);
        // At 90 experience a gain of 10 is enough for the rise to level 2 that triggers the offer.
        test.World.Preferences.SetString(YearbookManager.KEY, "{\"selected\":0,\"entries\":[{\"id\":0,\"level\":1,\"exp\":90,\"unlocked\":true}]}");
        test.World.Preferences.SetInt(VIPLevelController.VIP_KEY, 3);
        var run = new MetaRun(test);
        EventBroadcaster.Broadcast(new TapToStart());
        test.World.RunFrames(2);
        run.Stage!.Clear();
        Assert.True(run.RunUntil(() => run.State == "AfterStage", 5));

        // This event would normally lead to the next stage; after a level rise the VIP screen
        // comes first.
        EventBroadcaster.Broadcast(new UIEvent(UIEvent.EventType.GO_NEXT_STAGE));
        Assert.True(run.RunUntil(() => run.Frame.IsCurrentScreen("vip"), 10));
        var controller = run.Scene.FindComponent<VIPLevelController>()!;
        // Two stub scenes: order 3 offers the second, and the order is counted before any choice.
        Assert.Equal("Stub1", controller.Current!.levelData.sceneName);
        Assert.Equal(4, test.World.Preferences.GetInt(VIPLevelController.VIP_KEY));
        // The placement name is built from the scene name, so renaming a VIP scene changes it too.
        Assert.Equal("vip_enter_Stub1", VIPLevelView.Placement(controller.Current));

        // `false` declines the offer. The run then goes on to stage 2, which the clear had already
        // earned.
        run.Scene.FindComponent<VIPLevelView>()!.MakeChoice(false);
        Assert.True(run.RunUntil(() => run.State == "BeforeStage", 10));
        Assert.False(GameContext.IsVIPLevel);
        Assert.Equal(2, PlayerData.Instance.Stage);
    }
}

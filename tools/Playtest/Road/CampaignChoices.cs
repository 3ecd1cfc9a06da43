using Nuzzleby.Content.Cast;
using Nuzzleby.Engine;
using Nuzzleby.Engine.Scenes;
using Nuzzleby.Engine.UI;
using Nuzzleby.Game.Shell.Progression;
using Nuzzleby.Game.Shell.Save;
using Nuzzleby.Game.Shell.Ui;

namespace Nuzzleby.Playtest.Road;

/// <summary>
/// A player's choices on the road of a long run: watches an ad for more love and for more coins once each, takes
/// one VIP offer and declines another, buys a look at the first makeover and skips the rest, unlocks a partner in
/// the yearbook at home, unlocks the first item offered before a stage for an ad and refuses the next, and checks each
/// grant against the save and the screen.
/// </summary>
public sealed class CampaignChoices(World world, GameRoad road, CampaignPlan plan)
{
    enum Reward { None, Love, Coins, Vip, Look, Partner, Item }

    // Frames after an ad closes before its grant is looked for, and frames a tapped ad button may take to start one.
    const int GrantFrames = 20, StartFrames = 180;

    // The screens are built once and stay, so each is looked for only until it is found, and again once it is gone.
    readonly Dictionary<Type, Component> screens = [];

    Reward pending;
    int closedAt = -1, frame, pendingAt;
    YearbookProgress loveBefore;
    int coinsBefore;
    bool vipDecided, atHome, unlockTried, stepsFilmed;
    int makeoverStep, promptFrames, homeTaps, tappedAt = -100;

    const int HomeTaps = 5;

    // Frames the makeover's prompt shows before the player picks a card.
    const int PromptFrames = 30;
    MakeUpCard? card;
    int partner = -1, price = -1, unlockWait;

    // Frames an unlock may take to land after the tap or the video.
    const int UnlockFrames = 240;

    ScreenWords Words => road.Words;

    /// <summary>One frame of choices; true when it acted or waits on something it means to take.</summary>
    public bool Step()
    {
        frame++;
        if (closedAt >= 0)
        {
            if (frame - closedAt < GrantFrames) return true;
            closedAt = -1;
            Granted();
        }
        if (Words.Tappable("Close") is { } close)
        {
            // A rewarded video says so when it has granted; an interstitial never does.
            var rewarded = Words.Shows("Reward granted");
            road.Shoot(rewarded ? "rewarded" : "interstitial");
            road.Tap(close);
            if (!rewarded) plan.Saw("interstitial seen and closed");
            else if (pending != Reward.None) closedAt = frame;
            else plan.Fail("a rewarded video played that nobody asked for");
            return true;
        }
        // Asked for a rating, the player puts it off as the road does, whatever screen lies under the prompt.
        if (pending == Reward.None && Words.Tappable(Texts.Get("rate_later")) is not null) return false;
        if (pending != Reward.None)
        {
            // The video counts down to its reward ("Reward in 3", then "Reward granted").
            if (Words.All().Any(t => t.StartsWith("Reward ", StringComparison.Ordinal))) return true;
            // No video was ready ("No video right now"): the player tries again another time.
            if (frame - pendingAt < StartFrames) return true;
            if (pending == Reward.Partner) partner = -1;
            pending = Reward.None;
        }
        return Vip() || Item() || Makeover() || MoreLove() || MoreCoins() || Home() || Yearbook();
    }

    bool Vip()
    {
        var enter = Texts.Get("vip_enter");
        if (!Words.Shows(enter))
        {
            vipDecided = false;
            return false;
        }
        // Decided: the screen stays up while the video plays and the stage loads.
        if (vipDecided) return true;
        if (Words.Tappable(enter) is not { } at) return true;
        road.Shoot("vip");
        vipDecided = true;
        var take = plan.Count("VIP offer accepted") == 0 && (plan.Count("VIP offer declined") > 0 || plan.Random.Next(2) == 0);
        if (take)
        {
            Await(Reward.Vip);
            road.Tap(at);
        }
        else if (Words.Tappable(Texts.Get("no_thanks")) is { } no)
        {
            plan.Saw("VIP offer declined");
            road.Tap(no);
        }
        else vipDecided = false;
        return true;
    }

    /// <summary>The item offered before a stage: the first is unlocked for a video, the next refused.</summary>
    bool Item()
    {
        var open = Find<ItemUnlockScreen>() is { IsOpened: true };
        if (itemGrantedAt >= 0)
        {
            if (open && frame - itemGrantedAt < UnlockFrames) return true;
            plan.Check(!open, ItemWatched, "item unlock: the screen stayed after the video granted");
            itemGrantedAt = -1;
            return open;
        }
        if (!open) return false;
        var unlock = Words.Tappable(Texts.Get("unlock"));
        var refuse = Words.Tappable(Texts.Get("no_thanks"));
        // The screen pops in before its buttons take a tap.
        if (unlock is null || refuse is null) return true;
        road.Shoot("item");
        if (plan.Count(ItemWatched) == 0)
        {
            Await(Reward.Item);
            road.Tap(unlock.Value);
            return true;
        }
        road.Tap(refuse.Value);
        road.Until(() => Find<ItemUnlockScreen>() is not { IsOpened: true }, 120);
        plan.Check(Find<ItemUnlockScreen>() is not { IsOpened: true }, ItemRefused, "item unlock: the screen stayed after no thanks");
        return true;
    }

    int itemGrantedAt = -1;

    public const string ItemWatched = "item unlocked for a video", ItemRefused = "item refused";

    bool MoreLove()
    {
        if (plan.Count("more love watched and granted") > 0 || Words.Tappable(Texts.Get("more_love")) is not { } at) return false;
        loveBefore = Yearbook(world)?.SelectedProgress() ?? default;
        Await(Reward.Love);
        road.Shoot("more-love");
        road.Tap(at);
        return true;
    }

    bool MoreCoins()
    {
        if (!Words.Shows(Texts.Get("next_look"))) stepsFilmed = false;
        else if (!stepsFilmed && Words.Tappable(Texts.Get("more_coins")) is not null)
        {
            stepsFilmed = true;
            road.Shoot("steps");
        }
        if (plan.Count("more coins watched and granted") > 0 || Words.Tappable(Texts.Get("more_coins")) is not { } at) return false;
        coinsBefore = PlayerData.Instance.coin;
        Await(Reward.Coins);
        road.Shoot("more-coins");
        road.Tap(at);
        return true;
    }

    bool Makeover()
    {
        if (!Words.Shows(Texts.Get("pick_new_look")) || Find<MakeoverUI>() is not { IsOpened: true } screen)
        {
            makeoverStep = 0;
            return false;
        }
        // Skip shows once a look is tried on.
        if (plan.Count("makeover done") > 0 && makeoverStep > 0)
        {
            if (Words.Tappable(Texts.Get("skip")) is not { } skip) return true;
            plan.Saw("makeover skipped");
            road.Tap(skip);
            return true;
        }
        switch (makeoverStep)
        {
            case 0:
                // The cards slide in, then the prompt pops up over the buttons' place.
                if (!Words.Shows(Texts.Get("try_a_look")) || ++promptFrames < PromptFrames) return true;
                promptFrames = 0;
                road.Shoot("makeover");
                // The dearest card the coins pay for, else the one an ad pays for.
                var coins = PlayerData.Instance.coin;
                card = screen.makeUpCards.Where(c => c.Node.ActiveSelf && !c.IsSpecial && c.Price <= coins).MaxBy(c => c.Price)
                    ?? screen.makeUpCards.First(c => c.Node.ActiveSelf && c.IsSpecial);
                if (TapNode(card.Node)) makeoverStep = 1;
                return true;
            case 1:
                var buy = card!.IsSpecial ? screen.rewardedAdButtonNode : screen.purchaseButton.Node;
                var label = card.IsSpecial ? Texts.Get("free") : $"{Texts.Get("buy")} {Content.Screens.Kit.Widgets.Coins(card.Price)}";
                if (Words.Tappable(label) is null) return true;
                road.Shoot("makeover-tried");
                coinsBefore = PlayerData.Instance.coin;
                if (!TapNode(buy)) return true;
                if (card.IsSpecial) Await(Reward.Look);
                makeoverStep = 2;
                return true;
            default:
                if (Words.Tappable(Texts.Get("continue")) is not { } next) return true;
                LookBought(card!);
                road.Shoot("makeover-bought");
                road.Tap(next);
                return true;
        }
    }

    void LookBought(MakeUpCard bought)
    {
        var id = bought.Skin?.id ?? -1;
        var slot = Skin.GetSlotOf(id);
        var worn = CastDatabase.Of(world).makeoverEquipment.CurrentEquipment.GetEquipmentId(slot) == id;
        var saved = world.Preferences.GetString(MakeoverEquipment.KEY_EQUIPMENT).Contains($"{id}", StringComparison.Ordinal);
        var shown = Find<MakeoverView>()?.DisplayCharacter?.Node.GetComponentsInChildren<Skin>().Any(s => s.id == id) == true;
        var paid = bought.IsSpecial ? PlayerData.Instance.coin == coinsBefore : PlayerData.Instance.coin == coinsBefore - bought.Price;
        if (!bought.IsSpecial) plan.Coins -= bought.Price;
        plan.Check(worn && saved && shown && paid, "makeover done", $"makeover: item {id} worn {worn}, saved {saved}, on the character {shown}, paid {paid}");
        plan.BoughtLook = id;
    }

    /// <summary>The home screen after a restart: the save is compared, a partner unlocked in the yearbook, then play.</summary>
    bool Home()
    {
        var play = Texts.Get("play_stage", plan.HomeStage);
        if (!Words.Shows(play) || Find<YearbookUI>() is { IsOpen: true })
        {
            atHome = false;
            return false;
        }
        if (Words.Tappable(play) is not { } at) return true;
        if (!atHome)
        {
            atHome = true;
            road.Shoot("home");
            if (plan.BeforeRestart is { } before)
            {
                var now = (world.Preferences.GetString(PlayerData.SAVEKEY), world.Preferences.GetString(YearbookManager.KEY), world.Preferences.GetString(MakeoverEquipment.KEY_EQUIPMENT));
                plan.Check(now == before && PlayerData.Instance.Stage == plan.HomeStage, "restart, the save carried on",
                    $"restart: the save was {before} and the game read {now} at stage {PlayerData.Instance.Stage}");
                plan.BeforeRestart = null;
            }
        }
        // The yearbook button, tapped again if the book hasn't opened a second later.
        if (!unlockTried && homeTaps < HomeTaps && Find<HomeUI>()?.yearbookButton is { } yearbook)
        {
            if (frame - tappedAt < 60) return true;
            tappedAt = frame;
            homeTaps++;
            TapNode(yearbook.Node);
            return true;
        }
        road.Tap(at);
        return true;
    }

    bool Yearbook()
    {
        if (Find<YearbookUI>() is not { IsOpen: true } book) return false;
        unlockTried = true;
        if (partner < 0)
        {
            road.Shoot("yearbook");
            var coins = PlayerData.Instance.coin;
            var row = book.yearbookEntries.FirstOrDefault(r => r.Node.ActiveSelf && r.rewardedButtonNode.ActiveInHierarchy)
                ?? book.yearbookEntries.FirstOrDefault(r => r.Node.ActiveSelf && r.coinButton.Node.ActiveInHierarchy && r.coinButton.price <= coins);
            if (row is null)
            {
                plan.Fail($"yearbook: no partner to unlock with {coins} coins");
                partner = int.MaxValue;
            }
            else
            {
                partner = row.Id;
                coinsBefore = coins;
                var ad = row.rewardedButtonNode.ActiveInHierarchy;
                if (ad) Await(Reward.Partner);
                if (!TapNode(ad ? row.rewardedButtonNode : row.coinButton.Node)) partner = -1;
                else price = ad ? 0 : row.coinButton.price;
                unlockWait = 0;
            }
            return true;
        }
        if (price >= 0)
        {
            // The unlock lands when the purchase or the video's reward is through.
            var unlocked = Yearbook(world)?.Entries.FirstOrDefault(e => e.id == partner)?.unlocked == true;
            if (!unlocked && ++unlockWait < UnlockFrames) return true;
            Unlocked(price);
            price = -1;
            return true;
        }
        road.Shoot("yearbook-unlocked");
        if (TapNode(book.closeButton.Node)) partner = -1;
        return true;
    }

    void Unlocked(int price)
    {
        plan.Coins -= price;
        var entry = Yearbook(world)?.Entries.FirstOrDefault(e => e.id == partner);
        var paid = PlayerData.Instance.coin == coinsBefore - price;
        plan.Check(entry?.unlocked == true && YearbookManager.SelectedId == partner && paid, "partner unlocked in the yearbook",
            $"yearbook: partner {partner} unlocked {entry?.unlocked}, selected {YearbookManager.SelectedId}, paid {paid}");
    }

    void Await(Reward reward)
    {
        pending = reward;
        pendingAt = frame;
    }

    /// <summary>Looks at what the watched ad granted.</summary>
    void Granted()
    {
        var reward = pending;
        pending = Reward.None;
        switch (reward)
        {
            case Reward.Love:
                var now = Yearbook(world)?.SelectedProgress() ?? default;
                var expected = loveBefore.exp + 20 >= 100 ? new YearbookProgress(loveBefore.level + 1, 0) : loveBefore with { exp = loveBefore.exp + 20 };
                plan.Check(now == expected, "more love watched and granted", $"more love: the partner went from {loveBefore} to {now}, not {expected}");
                break;
            case Reward.Coins:
                plan.Coins += 100;
                plan.Check(PlayerData.Instance.coin == coinsBefore + 100, "more coins watched and granted", $"more coins: {coinsBefore} became {PlayerData.Instance.coin}");
                break;
            case Reward.Item:
                // The reward lands a moment after the video closes, and the screen goes with it.
                itemGrantedAt = frame;
                break;
            case Reward.Vip:
                plan.Saw("VIP offer accepted");
                plan.VipEntered = true;
                break;
        }
    }

    bool TapNode(Node node) => road.TapNode(node);

    T? Find<T>() where T : class
    {
        if (screens.TryGetValue(typeof(T), out var kept) && !kept.IsDestroyed) return kept as T;
        foreach (var scene in world.Scenes.Loaded)
        {
            if (scene.FindComponent<T>() is not { } found) continue;
            if (found is Component component) screens[typeof(T)] = component;
            return found;
        }
        return null;
    }

    public static YearbookManager? Yearbook(World world)
    {
        foreach (var scene in world.Scenes.Loaded)
            if (scene.FindComponent<YearbookManager>() is { } found) return found;
        return null;
    }
}

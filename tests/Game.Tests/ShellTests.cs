/*
 * Exercises the static event bus, the state machine, the level database, the player record, the
 * inventory and the token counter through their public calls. Handlers on the bus outlive a test,
 * so the bus tests remove what they subscribe. Tests of saved data make a world over a fresh place
 * first, write raw text into its preferences, then call a loader that takes no world, so that
 * order matters. The state machine tests drive time by hand, one frame at a time, and compare a
 * trace of callbacks.
 */
using LevelEvents;
using Nuzzleby.Engine;
using Nuzzleby.Engine.Timing;
using Nuzzleby.Game.Shell.Boot;
using Nuzzleby.Game.Shell.Save;
using Tivaro.Kv;
using TivaroFSM;

namespace Nuzzleby.Game.Tests;

/// <summary>The shell keeps static state (the bus, the saved player, the run's flags): these tests run one at a time.</summary>
[CollectionDefinition("shell", DisableParallelization = true)]
public sealed class ShellCollection;

[Collection("shell")]
public sealed class EventBusTests
{
    /// <summary>
    /// Private to this class, so no handler elsewhere can be subscribed to it and disturb the
    /// counts.
    /// </summary>
    sealed class Ping : GameEvent;

    sealed class Listener
    {
        public int Calls;

        public void Hear(Ping e) => Calls++;
    }

    /// <summary>
    /// Turning an instance method into a delegate makes a new object each time, yet two of them are
    /// equal when target and method match. The bus relies on that equality: the second Subscribe
    /// adds nothing, and an Unsubscribe with a fresh delegate still finds the first.
    /// </summary>
    [Fact]
    public void A_handler_made_anew_for_a_subscribed_method_is_the_same_handler()
    {
        var listener = new Listener();
        EventBroadcaster.Subscribe<Ping>(listener.Hear);
        EventBroadcaster.Subscribe<Ping>(listener.Hear);
        EventBroadcaster.Broadcast(new Ping());
        Assert.Equal(1, listener.Calls);
        // One removal is enough to silence the listener. Had the repeated subscription been stored
        // twice, this broadcast would raise the count to 2.
        EventBroadcaster.Unsubscribe<Ping>(new Action<Ping>(listener.Hear));
        EventBroadcaster.Broadcast(new Ping());
        Assert.Equal(1, listener.Calls);
    }

    /// <summary>
    /// First removes Second while the first broadcast is still running. Second is heard in that
    /// round all the same, and the removal shows from the next one, which gives first, second,
    /// first.
    /// </summary>
    [Fact]
    public void A_broadcast_calls_the_list_as_it_stood_when_it_began()
    {
        var order = new List<string>();
        void Second(Ping e) => order.Add("second");
        void First(Ping e)
        {
            order.Add("first");
            EventBroadcaster.Unsubscribe<Ping>(Second);
        }
        EventBroadcaster.Subscribe<Ping>(First);
        EventBroadcaster.Subscribe<Ping>(Second);
        EventBroadcaster.Broadcast(new Ping());
        EventBroadcaster.Broadcast(new Ping());
        Assert.Equal(["first", "second", "first"], order);
        // Second is already gone by now; taking First off leaves no Ping handler on the static
        // bus.
        EventBroadcaster.Unsubscribe<Ping>(First);
    }

    /// <summary>
    /// The lookup goes by the compile-time type argument, not by the object's own class. The first
    /// call infers Ping and misses the GameEvent handler; the second names GameEvent and reaches
    /// it, so the count is 1.
    /// </summary>
    [Fact]
    public void Events_go_only_to_handlers_of_the_type_named_at_the_call()
    {
        var heard = 0;
        void Any(GameEvent e) => heard++;
        EventBroadcaster.Subscribe<GameEvent>(Any);
        EventBroadcaster.Broadcast(new Ping());
        EventBroadcaster.Broadcast<GameEvent>(new Ping());
        Assert.Equal(1, heard);
        EventBroadcaster.Unsubscribe<GameEvent>(Any);
        // Generate hands out one shared instance and overwrites its Amount, so a handler that
        // needs the amount later must copy the number rather than keep the event.
        Assert.Same(GetExpDuringPlay.Generate(3), GetExpDuringPlay.Generate(5));
        Assert.Equal(5, GetExpDuringPlay.Generate(5).Amount);
    }
}

[Collection("shell")]
public sealed class StateMachineTests
{
    /// <summary>
    /// Writes its callbacks into a list shared with the other states of the test, so the order
    /// across states can be compared.
    /// </summary>
    sealed class Step(List<string> trace, string name) : State
    {
        public override void OnEnter() => trace.Add(name + ".enter");

        public override void OnUpdate() => trace.Add(name + ".update");

        public override void OnExit() => trace.Add(name + ".exit");
    }

    /// <summary>
    /// Gives a machine with no state started. The frame run here comes before any test state
    /// exists, so it leaves nothing in a trace.
    /// </summary>
    static (World World, FSM Fsm) Machine()
    {
        var folder = Directory.CreateTempSubdirectory("nuzzleby-fsm-").FullName;
        var world = new World(new WorldOptions(new ManualClock(), 1, folder, folder));
        var fsm = world.Persistent.Add("machine").AddComponent<FSM>();
        world.Frame();
        return (world, fsm);
    }

    [Fact]
    public void An_event_switches_on_the_next_update_in_the_order_exit_enter_notice_update()
    {
        var (world, fsm) = Machine();
        var trace = new List<string>();
        var s1 = new Step(trace, "s1");
        var s2 = new Step(trace, "s2");
        var s3 = new Step(trace, "s3");
        // Both transitions leave s1 and both events are raised before the frame. Were they handled
        // in turn, e1 would lead to s2, where e2 has no transition; ending in s3 shows that the
        // later pending event replaces the earlier.
        fsm.AddTransition(s1, s2, "e1");
        fsm.AddTransition(s1, s3, "e2");
        fsm.OnStateChanged += (from, to) => trace.Add(from == s1 && to == s3 ? "changed" : "changed wrongly");
        fsm.StartRunning(s1);
        // StartRunning enters the first state at once, without waiting for a frame.
        Assert.Equal(["s1.enter"], trace);
        trace.Clear();
        fsm.Event("e1");
        fsm.Event("e2");
        // Event merely notes the request, so a state may raise one without being left in the
        // middle of its own callback.
        Assert.Empty(trace);
        world.Frame();
        Assert.Equal(["s1.exit", "s3.enter", "changed", "s3.update"], trace);
    }

    [Fact]
    public void Global_transitions_win_and_one_to_the_current_state_changes_nothing()
    {
        var (world, fsm) = Machine();
        var trace = new List<string>();
        var home = new Step(trace, "home");
        var stage = new Step(trace, "stage");
        var other = new Step(trace, "other");
        // The same event name is bound twice, from this state to other and globally to home.
        // Ending at home shows the global one is looked at first.
        fsm.AddTransition(stage, other, "go_home");
        fsm.AddGlobalTransition(home, "go_home");
        fsm.StartRunning(stage);
        fsm.Event("go_home");
        world.Frame();
        Assert.Same(home, fsm.CurrentState);
        trace.Clear();
        // The machine is already at home, so the transition leads to the state it is in: no exit,
        // no enter, just the ordinary update.
        fsm.Event("go_home");
        world.Frame();
        Assert.Equal(["home.update"], trace);
        // Deactivating the node exits the current state at once. Activating it again does not
        // resume: the machine stays stopped until it is started anew.
        fsm.Node.SetActive(false);
        Assert.Equal("home.exit", trace[^1]);
        fsm.Node.SetActive(true);
        world.Frame();
        Assert.False(fsm.IsRunning);
    }
}

[Collection("shell")]
public sealed class LevelTests
{
    /// <summary>
    /// Names each level after its index, so a test can read from the scene name which entry was
    /// picked.
    /// </summary>
    static LevelDatabase Database(int count, int repeatFrom)
    {
        var type = new LevelType { Name = "kiss" };
        return new LevelDatabase
        {
            levelDatas = [.. Enumerable.Range(0, count).Select(i => new LevelData { sceneName = $"Level{i}", levelType = type })],
            repeatLevelFrom = repeatFrom,
        };
    }

    /// <summary>
    /// With 10 levels repeating from 4, the cycle is 4 to 9, six long: index 15 gives 4 + 5 % 6 = 9
    /// and index 16 gives 4 + 6 % 6 = 4. A repeat index outside the list is pulled to its nearest
    /// end: 7 of 5 levels acts as 4, and -2 acts as 0, so index 6 gives 0 + 1 % 5 = 1.
    /// </summary>
    [Theory]
    [InlineData(10, 4, 3, 3)]
    [InlineData(10, 4, 10, 4)]
    [InlineData(10, 4, 15, 9)]
    [InlineData(10, 4, 16, 4)]
    [InlineData(10, 9, 25, 9)]
    [InlineData(5, 7, 6, 4)]
    [InlineData(5, -2, 6, 1)]
    public void Past_the_end_the_levels_from_the_repeat_index_cycle(int count, int repeatFrom, int index, int expected)
    {
        Assert.Equal($"Level{expected}", Database(count, repeatFrom).GetLevelData(index).sceneName);
    }

    [Fact]
    public void The_player_record_saves_as_compact_json_and_missing_keys_read_as_zero()
    {
        var folder = Directory.CreateTempSubdirectory("nuzzleby-player-").FullName;
        var world = new World(new WorldOptions(new ManualClock(), 1, folder, folder));
        // Must be written before Load. The record holds coins alone, so the level reads as 0 and
        // Stage, which counts from one, as 1.
        world.Preferences.SetString(PlayerData.SAVEKEY, "{\"coin\":1450}");
        var player = PlayerData.Load();
        Assert.Equal((0, 1450, 1), (player.levelToPlay, player.coin, player.Stage));
        player.levelToPlay = 12;
        player.progress = new PlayerData.Progress(1, 2);
        player.Save();
        // The exact text matters, since saved records are read back by these key names.
        Assert.Equal("{\"levelToPlay\":12,\"coin\":1450,\"progress\":{\"level\":1,\"step\":2}}", world.Preferences.GetString(PlayerData.SAVEKEY));
        // The steps of a level are 3 plus its number, capped at 6: level 2 has 5, level 3 has 6
        // and level 10 still has 6.
        Assert.Equal([3, 4, 5, 6, 6], new[] { 0, 1, 2, 3, 10 }.Select(static l => new PlayerData.Progress(l, 0).StepMax));
    }

    [Fact]
    public void An_unreadable_player_record_is_kept_aside_and_the_player_starts_afresh()
    {
        var folder = Directory.CreateTempSubdirectory("nuzzleby-player-").FullName;
        var world = new World(new WorldOptions(new ManualClock(), 1, folder, folder));
        // Cut off in mid-object, so parsing fails. Load must return a fresh record instead of
        // throwing, and copy the text to a second key before a later Save can overwrite it.
        world.Preferences.SetString(PlayerData.SAVEKEY, "{\"levelToPlay\":");
        var player = PlayerData.Load();
        Assert.Equal(0, player.levelToPlay);
        Assert.Equal("{\"levelToPlay\":", world.Preferences.GetString(PlayerData.SAVEKEY + "_unreadable"));
    }

    [Fact]
    public void A_level_database_without_levels_is_refused_where_it_is_made()
    {
        // The exception comes from the initializer itself, so no database object exists on which a
        // level could be looked up.
        var refused = Assert.Throws<ArgumentException>(static () => new LevelDatabase { levelDatas = [] });
        Assert.Contains("at least one level", refused.Message, StringComparison.Ordinal);
    }

    /// <summary>A damaged negative index reads as the first level, so the stage number is a regular one that advances.</summary>
    [Theory]
    [InlineData(-1)]
    [InlineData(-2)]
    [InlineData(int.MinValue)]
    public void A_negative_saved_level_reads_as_the_first_level(int saved)
    {
        using var test = new TestWorld();
        // Written as the game writes numbers, whatever the machine's culture (an Arabic one marks the minus sign).
        test.World.Preferences.SetString(PlayerData.SAVEKEY, string.Create(System.Globalization.CultureInfo.InvariantCulture, $"{{\"levelToPlay\":{saved},\"coin\":30}}"));
        var player = PlayerData.Load();
        // The coins survive: the bad index alone is replaced, not the whole record. The smallest
        // int is tried too because negating it overflows back to itself.
        Assert.Equal((0, 1, 30), (player.levelToPlay, player.Stage, player.coin));
        Assert.False(new StageData(player.Stage, Database(2, 0).GetLevelData(player.levelToPlay)).isVIPLevel);
    }

    /// <summary>Owned ids read back in order; a text of no ids is an empty list; an unreadable one is kept aside and logged.</summary>
    [Theory]
    [InlineData("[304,102,304]", new[] { 304, 102 }, false)]
    [InlineData("{}", new int[0], false)]
    [InlineData("[1,", new int[0], true)]
    [InlineData("[\"hat\"]", new int[0], true)]
    public void The_inventory_reads_its_ids_and_keeps_an_unreadable_text_aside(string saved, int[] items, bool unreadable)
    {
        // The log is part of what is checked, so errors are declared expected and later taken out
        // to be counted.
        using var test = new TestWorld(errorsExpected: true);
        test.World.Preferences.SetString(Inventory.KEY_INVENTORY, saved);
        var inventory = new Inventory();
        inventory.Initialize();
        // A repeated id is kept once, at its first place: 304, 102, 304 gives 304, 102.
        Assert.Equal(items, inventory.Items);
        // An empty object is readable and holds no ids, so it leaves neither copy nor error. A
        // list with a word in it is valid JSON but still counts as unreadable.
        Assert.Equal(unreadable ? saved : "", test.World.Preferences.GetString(Inventory.KEY_INVENTORY + "_unreadable"));
        var errors = test.TakeErrors();
        Assert.Equal(unreadable ? 1 : 0, errors.Count);
        if (unreadable) Assert.Contains("inventory", errors[0], StringComparison.Ordinal);
    }

    /// <summary>
    /// Two publishes of one token allow two consumes. After the first, one is left and Contains is
    /// still true; the third Consume finds none and returns false. The count ends at zero, leaving
    /// nothing in the static manager.
    /// </summary>
    [Fact]
    public void Tokens_count_each_publish()
    {
        var token = new Token(42);
        TokenManager.Publish(token);
        TokenManager.Publish(token);
        Assert.True(TokenManager.Consume(token));
        Assert.True(TokenManager.Contains(token));
        Assert.True(TokenManager.Consume(token));
        Assert.False(TokenManager.Consume(token));
    }
}

/*
 * Assembles the game's long-lived scene: a camera with the home view behind a canvas of screens,
 * panels, yearbook, flights and popups, and one node of controllers. Build runs in dependency
 * order, because parts are handed their partners as they are created: texts and the cast database
 * first, then the views, then the controllers that hold them. The controllers work on shared
 * objects, above all one UIFrame, one LevelLoader and one character database. GameFSM comes after
 * the controllers it is given, and two links are filled in only once both ends exist.
 */
using System.Numerics;
using Nuzzleby.Content.Cast;
using Nuzzleby.Content.Screens.Kit;
using Nuzzleby.Engine.Graphics;
using Nuzzleby.Engine.Scenes;
using Nuzzleby.Engine.UI;
using Nuzzleby.Game.Advertising;
using Nuzzleby.Game.Shell.Boot;
using Nuzzleby.Game.Shell.Notify;
using Nuzzleby.Game.Shell.Progression;
using Nuzzleby.Game.Shell.Rating;
using Nuzzleby.Game.Shell.Save;
using Nuzzleby.Game.Shell.Ui;

namespace Nuzzleby.Content.Screens;

/// <summary>
/// The meta scene, loaded once for the run: the game state machine and its controllers, the level loader, and the
/// canvas of every screen, panel and popup between and around the stages.
/// </summary>
public static class MetaScene
{
    public const string Name = "Meta";

    /// <summary>Left by the yearbook's toast for the home screen, which then opens the yearbook.</summary>
    public static readonly Token YearbookToken = new(1);

    // Draw order of the meta scene's canvases: the frame over the stage's own canvases, the first screen over all.
    const int FrameOrder = 10, InitialScreenOrder = 100;

    public static void Build(Scene scene, LevelDatabase levels)
    {
        var world = scene.World;
        // Has to run before the screens are built: ReadyScreen.Build, for one, calls Texts.Get
        // while building, so a source must be in place by then.
        ShippedTexts.UseIfNoneGiven(world);
        // The check leaves an existing registration in place. What is registered is the builder,
        // so no stripe is added to the scene here.
        if (!world.Prefabs.Exists(InstructionSequence.Prefab)) world.Prefabs.Register(InstructionSequence.Prefab, InstructionCanvas.Build);

        var camera = scene.Add("Meta Camera");
        // Position and field of view must be set before HomeView.Build, which reads them once to
        // place and size the meadow: 30 units ahead at 40 degrees, the card is 2 * 30 * tan(20°),
        // about 21.8 units high. A later change to the camera would leave the picture misfitted.
        camera.Position = new Vector3(0, 2, -6);
        var metaCamera = camera.AddComponent(new Camera { FieldOfView = 40 });

        var database = CastDatabase.Of(world);
        database.EnsureInitialized();
        var homeView = HomeView.Build(scene, camera, database);
        var stage = DisplayStage.Build(scene);

        var ui = scene.Add("UI");
        ui.AddComponent(new Canvas { SortOrder = FrameOrder });
        var frame = ui.AddComponent<UIFrame>();
        var screens = MetaLayout.Fill(ui, "Screens").Node;
        // The screens every start shows are built now; those after a stage's end are built the first time they open.
        screens.AddComponent(new ScreenLayer
        {
            Templates =
            [
                new UIScreenTemplate(ClearScreen.Id, layer => ClearScreen.Build(layer, database)),
                new UIScreenTemplate(MakeoverScreen.Id, layer => MakeoverScreen.Build(layer, database)),
                new UIScreenTemplate(FailScreen.Id, FailScreen.Build),
            ],
        });
        // The returned home, ready and playing screens are not kept, as the controllers below are
        // given the frame instead. The VIP view is the exception: VIPLevelController and
        // UserEngagedChecker hold it directly.
        HomeScreen.Build(screens);
        ReadyScreen.Build(screens);
        PlayingScreen.Build(screens);
        var vipView = VipScreen.Build(screens, frame);
        ItemUnlockView.Build(screens, stage);

        var panels = MetaLayout.Fill(ui, "Panels").Node;
        panels.AddComponent<PanelLayer>();
        SquareAdTile.Build(panels);
        MetaPanels.Stage(panels);
        MetaPanels.Coin(panels);

        var controllers = scene.Add("Game");
        // Created ahead of the yearbook screen, StageClearController and GameFSM, since all three
        // take this same instance.
        var yearbook = controllers.AddComponent(new YearbookManager
        {
            characterViewDatabase = database,
            yearbookToken = YearbookToken,
            notificationSystem = new YearbookNotices(Boot.SharedAssets.Of(scene.World).Notifications),
        });
        YearbookScreen.Build(MetaLayout.Fill(ui, "Yearbook").Node, yearbook, database);
        controllers.AddComponent(new YearbookUnlockUIHandler { uiFrame = frame });

        var flights = MetaLayout.Fill(ui, "Flights").Node;
        flights.AddComponent(new UITransportController { _canvas = ui });
        // The coin template hangs under an inactive parent, so it stays out of sight while
        // TransportableImageController holds it as its template.
        var templates = scene.Add("Templates");
        templates.SetActive(false);
        var coinTemplate = Widgets.Box(templates, "Flying coin", new Vector2(160, 160)).Node;
        coinTemplate.AddComponent<Image>();
        coinTemplate.AddComponent<UITransportable>();
        coinTemplate.AddComponent<TransportableImage>();
        flights.AddComponent(new TransportableImageController { template = coinTemplate });
        flights.AddComponent(new CoinTransportController { coinImage = GaugeArt.Coin(160) });

        var popups = MetaLayout.Fill(ui, "Popups").Node;
        // The keys are the ids popups are asked for by: RateMePopup.Show passes PopupId to
        // ShowPopup and returns false if it gets null, so a key that no longer matched would keep
        // that popup from opening.
        popups.AddComponent(new PopupLayer
        {
            _popupTable = new UIPopupTable([new UIPopupTemplate("option", OptionPopup.Build), new UIPopupTemplate(Game.Shell.Rating.RateMePopup.PopupId, RateMePopup.Build)]),
            BlockerTemplate = OptionPopup.Blocker,
        });
        var toast = ToastPanel.Build(ui);
        Widgets.Banner(ui);

        // A root of its own rather than a child of the UI canvas, so GameFSM can be handed the
        // whole cover as one node.
        var initial = scene.Add("Initial Screen");
        initial.AddComponent(new Canvas { SortOrder = InitialScreenOrder });
        MetaLayout.Backdrop(initial, Backdrop.Hearts);
        Widgets.Logo(initial, 210).Centre(540, 760);

        var loader = controllers.AddComponent(new LevelLoader { levelDatabase = levels });
        var start = controllers.AddComponent(new StageStartController { uiFrame = frame, levelLoader = loader });
        var failed = controllers.AddComponent(new StageFailedController { uiFrame = frame });
        var rateMe = controllers.AddComponent<RateMeOpener>();
        var clear = controllers.AddComponent(new StageClearController
        {
            uiFrame = frame,
            levelLoader = loader,
            interstitial = new PacedInterstitial(),
            rateMeOpener = rateMe,
            yearbookManager = yearbook,
        });
        // Assigned after the clear controller exists, so the field is not yet set while that
        // controller is being added.
        clear.vipLevelController = controllers.AddComponent(new VIPLevelController
        {
            vipLevels = VipLevels.Of(scene.World, levels, database),
            levelLoader = loader,
            vipLevelView = vipView,
        });
        // Uses the camera, place and light of the same display stage that ItemUnlockView was
        // given, so a change to that stage affects both. Characters come from the delegate, which
        // builds one at whatever spot the view passes in.
        var makeoverView = controllers.AddComponent(new MakeoverView
        {
            displayCamera = stage.Camera,
            displayPosition = stage.Place,
            light = stage.Light,
            uiFrame = frame,
            characterViewDatabase = database,
            makeoverEquipment = database.makeoverEquipment,
            createDisplayCharacter = spot => Cast.Progression.DisplayCharacter(spot, database),
        });
        // Works on the same makeoverEquipment that HomeView reads whenever its node is enabled;
        // that shared object is how a new look reaches the home character without a direct link
        // between the two.
        var makeover = controllers.AddComponent(new MakeoverPhaseController
        {
            levelLoader = loader,
            makeoverEquipment = database.makeoverEquipment,
            makeoverView = makeoverView,
            characterViewDatabase = database,
        });
        // Activating homeView does more than show it: its enable step spawns the main character
        // the first time, and on later times dresses the existing one again.
        var home = controllers.AddComponent(new HomeController { uiFrame = frame, levelLoader = loader, homeView = homeView });
        controllers.AddComponent(new UserEngagedChecker { vipLevelView = vipView });
        controllers.AddComponent<NotificationGenerator>();
        var ready = controllers.AddComponent(new StageReadyController { uiFrame = frame, levelLoader = loader, itemUnlocks = ItemUnlockManager.Unlocks, pushNotificationPanel = toast });
        // The ready controller and the state machine refer to each other, so ready is made first
        // and gets its gameFSM here. The assignment happens only after AddComponent returns; code
        // that runs while the machine is being added cannot yet reach it through ready.
        ready.gameFSM = controllers.AddComponent(new GameFSM
        {
            uiFrame = frame,
            metaSceneCamera = metaCamera,
            levelLoader = loader,
            stageReadyController = ready,
            stageStartController = start,
            stageFailedController = failed,
            stageClearController = clear,
            homeController = home,
            initialScreen = initial,
            yearbookManager = yearbook,
            makeoverPhaseController = makeover,
        });
        DeveloperConsole.Build(scene, loader);
    }
}

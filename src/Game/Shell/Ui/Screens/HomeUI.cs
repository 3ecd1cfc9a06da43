using Nuzzleby.Engine.UI;
using Nuzzleby.Game.Shell.Events;
using Nuzzleby.Game.Shell.Save;
using Tivaro.Kv;

namespace Nuzzleby.Game.Shell.Ui;

/// <summary>The home screen: play the next stage, open the yearbook or the options.</summary>
public sealed class HomeUI : UIScreen
{
    public required Button leaveHomeButton { get; init; }

    public Button? yearbookButton { get; init; }

    public Button? optionButton { get; init; }

    /// <summary>Left by a stage to have the yearbook open the next time home opens.</summary>
    public Token? openYearbookToken { get; init; }

    /// <summary>The play button's label and the string-table key of its text, which takes the stage number.</summary>
    public required Label startText { get; init; }

    public string startTextKey { get; init; } = "Play stage {0}";

    protected override void Awake()
    {
        leaveHomeButton.Clicked += () => EventBroadcaster.Broadcast(new UIEvent(UIEvent.EventType.CLOSE_HOME));
        if (yearbookButton is not null) yearbookButton.Clicked += () => EventBroadcaster.Broadcast(new YearbookEvents.Open());
        if (optionButton is not null) optionButton.Clicked += () => UIFrame?.ShowPopup("option");
    }

    protected override void OpenImpl(UIProperties? properties)
    {
        startText.Text = Texts.Get(startTextKey, PlayerData.Instance.Stage);
        UIFrame?.ShowPanel("cross_ad", UIProperties.Get().Set("is_home", true));
        if (TokenManager.Consume(openYearbookToken)) EventBroadcaster.Broadcast(new YearbookEvents.Open());
    }

    protected override void CloseImpl() => UIFrame?.HidePanel("cross_ad");
}

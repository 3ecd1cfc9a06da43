using Nuzzleby.Engine.Scenes;
using Nuzzleby.Engine.UI;

namespace Nuzzleby.Game.Shell.Effects;

/// <summary>Plays its sound at its own position whenever the button on its node is clicked.</summary>
public sealed class ClickSFXPlayer : Component
{
    Button? button;

    public ScriptableSFXObject? sfxObject { get; set; }

    protected override void Awake()
    {
        button = GetComponent<Button>();
        if (button is not null) button.Clicked += Play;
    }

    protected override void OnDestroy()
    {
        if (button is not null) button.Clicked -= Play;
    }

    void Play() => sfxObject?.Play(Node);
}

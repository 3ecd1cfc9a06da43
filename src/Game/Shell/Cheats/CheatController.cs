using Nuzzleby.Engine.Input;
using Nuzzleby.Engine.Scenes;
using Nuzzleby.Engine.UI;
using Tivaro.Kv;

namespace Nuzzleby.Game.Shell.Cheats;

/// <summary>
/// The hidden developer console: enough taps in the top-right corner open it; it takes one typed line and
/// broadcasts it as a <see cref="CheatCodeEntered"/>, split at every space.
/// </summary>
public sealed class CheatController : Component, IUpdatable
{
    /// <summary>The side of the corner square that counts taps.</summary>
    public const float CornerSize = 200;

    public required Node canvas { get; init; }

    /// <summary>Shows the line being typed.</summary>
    public required Label inputField { get; init; }

    public required Button enterButton { get; init; }

    public required Button offButton { get; init; }

    /// <summary>The corner taps the build asks for; the one after them opens the console.</summary>
    public int tapsToOpen { get; init; } = 7;

    public int tapCount { get; private set; }

    public string Input { get; set; } = "";

    protected override void Awake()
    {
        canvas.SetActive(false);
        enterButton.Clicked += Enter;
        offButton.Clicked += Close;
    }

    public void Update()
    {
        var pointer = World.Pointer;
        if (pointer.TouchCount > 0 && pointer.Touches[0] is { Phase: TouchPhase.Began } touch
            && touch.Position.X > Canvas.Width - CornerSize && touch.Position.Y > Canvas.Height - CornerSize)
        {
            tapCount++;
            if (tapCount > tapsToOpen) canvas.SetActive(true);
        }
        if (!canvas.ActiveSelf) return;
        var keyboard = World.Keyboard;
        var typed = keyboard.TypedText;
        if (typed.Length > 0) Input += typed.Replace("\n", "").Replace("\r", "");
        if (keyboard.WentDown(Key.Backspace) && Input.Length > 0) Input = Input[..^1];
        inputField.Text = Input;
        if (keyboard.WentDown(Key.Enter)) Enter();
        else if (keyboard.WentDown(Key.Escape)) Close();
    }

    public void Enter()
    {
        var pieces = Input.Split(' ');
        EventBroadcaster.Broadcast(new CheatCodeEntered(pieces[0], pieces[1..]));
        Input = "";
        inputField.Text = "";
        Close();
    }

    void Close() => canvas.SetActive(false);

    protected override void OnDestroy()
    {
        enterButton.Clicked -= Enter;
        offButton.Clicked -= Close;
    }
}

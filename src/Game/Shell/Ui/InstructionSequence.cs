using System.Numerics;
using Nuzzleby.Engine;
using Nuzzleby.Engine.Scenes;
using Nuzzleby.Engine.Tweens;
using Nuzzleby.Engine.UI;

namespace Nuzzleby.Game.Shell.Ui;

/// <summary>
/// The stripe that slides a stage's instruction across the screen when play starts. Made once from the prefab
/// "InstructionCanvas" and kept for the run.
/// </summary>
public sealed class InstructionSequence : Component
{
    public const string Prefab = "InstructionCanvas";

    static InstructionSequence? _instance;

    public UIRect? instructionStripe { get; set; }

    public Label? instructionText { get; set; }

    public static InstructionSequence? Instance(World world)
    {
        if (_instance is { IsDestroyed: false } && _instance.World == world) return _instance;
        var holder = world.Persistent.Add("Instruction");
        var made = world.Prefabs.Instantiate(Prefab, holder);
        _instance = made?.GetComponentInChildren<InstructionSequence>(includeInactive: true);
        return _instance;
    }

    protected override void Awake() => instructionStripe?.Node.SetActive(false);

    /// <summary>
    /// Runs the stripe with the text of <paramref name="instructionKey"/>; quicker when a stage plays on its own.
    /// Returns the running sequence, or null when there is no stripe.
    /// </summary>
    public static Tween? Play(World world, string instructionKey, bool withMeta)
    {
        var stripe = Instance(world);
        return stripe?.Run(Texts.Get(instructionKey), withMeta ? 0.4f : 0.1f, withMeta ? 0.6f : 0.1f);
    }

    Tween? Run(string text, float slide, float hold)
    {
        if (instructionStripe is null) return null;
        if (instructionText is not null) instructionText.Text = text;
        instructionStripe.Node.SetActive(true);
        instructionStripe.AnchoredPosition = instructionStripe.AnchoredPosition with { X = -1500 };
        var y = instructionStripe.AnchoredPosition.Y;
        return World.Tweens.Sequence(instructionStripe.Node)
            .Append(instructionStripe.TweenAnchoredPosition(new Vector2(0, y), slide).SetEase(Ease.OutQuart))
            .AppendInterval(hold)
            .Append(instructionStripe.TweenAnchoredPosition(new Vector2(1500, y), slide).SetEase(Ease.InQuart));
    }
}

using Nuzzleby.Engine.Tweens;
using Nuzzleby.Engine.UI;

namespace Nuzzleby.Game.Shell.Ui;

/// <summary>The stage number that slides in at the top while a stage is played.</summary>
public sealed class StagePanel : UIPanel
{
    AnchoredShowingTweener? _stageUITweener;
    Tween? slide;

    public required UIRect slidingRect { get; init; }

    public required Label stageText { get; init; }

    public string stageFormat { get; init; } = "STAGE {0}";

    protected override void Awake()
    {
        _stageUITweener = new AnchoredShowingTweener(slidingRect);
        Node.SetActive(false);
    }

    protected override void OpenImpl(UIProperties? properties)
    {
        stageText.Text = Texts.Get(stageFormat, properties?.GetInt("stage") ?? 0);
        // A slide out still under way would switch the panel off after this open.
        slide?.Kill();
        slide = _stageUITweener!.Show();
    }

    protected override void CloseImpl()
    {
        slide?.Kill();
        slide = _stageUITweener!.Hide().Then(() => Node.SetActive(false));
    }
}

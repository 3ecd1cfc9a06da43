using System.Globalization;
using System.Numerics;
using Nuzzleby.Engine.Mathematics;
using Nuzzleby.Engine.Scenes;
using Nuzzleby.Engine.Tweens;
using Nuzzleby.Engine.UI;

namespace Nuzzleby.Game.Stages.Chat;

/// <summary>
/// "+N" over a chosen reply, with a burst of hearts when it scored: 5 under 50, 10 under 100, else 15. It is copied
/// from a template, so it finds its label ("Score") and its hearts (the children of "Hearts") by name.
/// </summary>
public sealed class ReplyButtonScoreEffect : Component
{
    Label scoreText = null!;
    List<Node> hearts = [];

    /// <summary>How far the text sinks as it fades, in canvas units.</summary>
    public float drift { get; init; } = 40;

    public int HeartCount { get; private set; }

    protected override void Awake()
    {
        scoreText = Node.FindDeep("Score")!.GetComponent<Label>()!;
        // A fresh list: a copy made from the template would otherwise share the template's.
        hearts = Node.FindDeep("Hearts") is { } burst ? [.. burst.Children] : [];
    }

    public static int HeartsFor(int score) => score <= 0 ? 0 : score < 50 ? 5 : score < 100 ? 10 : 15;

    public void Play(int score)
    {
        HeartCount = Math.Min(HeartsFor(score), hearts.Count);
        for (var i = 0; i < hearts.Count; i++)
        {
            hearts[i].SetActive(i < HeartCount);
            if (i < HeartCount) Burst(hearts[i], i);
        }
        scoreText.Text = string.Format(CultureInfo.InvariantCulture, "+{0}", score);
        scoreText.Colour = Colour.White;
        var text = scoreText.Node;
        text.LocalScale = Vector3.Zero;
        var rest = scoreText.Rect.AnchoredPosition;
        World.Tweens.Sequence(Node)
            .Append(text.TweenScale(1, 0.15f))
            .Join(scoreText.Rect.TweenAnchoredPosition(rest with { Y = rest.Y - drift }, 0.75f).SetEase(Ease.InQuad))
            .Join(scoreText.TweenAlpha(0, 0.25f).SetEase(Ease.InQuad).SetDelay(0.5f))
            .AppendInterval(2)
            .AppendCallback(Node.Destroy);
    }

    void Burst(Node heart, int index)
    {
        var random = World.Random;
        var angle = (30 + random.Range(0f, 120f)) * MathF.PI / 180;
        var reach = random.Range(120f, 240f);
        var rect = heart.GetComponent<UIRect>()!;
        rect.AnchoredPosition = Vector2.Zero;
        heart.LocalScale = Vector3.One * random.Range(0.7f, 1.1f);
        rect.TweenAnchoredPosition(new Vector2(MathF.Cos(angle) * reach, MathF.Sin(angle) * reach), 0.8f).SetEase(Ease.OutQuad);
        if (heart.GetComponent<Image>() is { } image)
        {
            image.Alpha = 1;
            image.TweenAlpha(0, 0.4f).SetDelay(0.4f + index * 0.01f);
        }
    }
}
